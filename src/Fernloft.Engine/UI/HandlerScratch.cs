namespace Fernloft.Engine.UI;

/// <summary>Reusable lists for handler look-ups, so dispatch allocates nothing once warm.</summary>
internal static class HandlerScratch<T> where T : class
{
    [ThreadStatic] private static List<T>? _list;

    public static List<T> Get()
    {
        var l = _list ??= new List<T>();
        l.Clear();
        return l;
    }
}
