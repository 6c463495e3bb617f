using Fernloft.Engine;

namespace Fernloft.Game.Core;

/// <summary>
/// Raises an event listener by listener, so that one that throws is logged and the rest still hear it,
/// and the game's own path that raised the event goes on as if it had not listened.
/// </summary>
public static class EachListener
{
    public static void Raise<T>(Action<T>? listeners, T inArg, string inContext)
    {
        if (listeners is null)
        {
            return;
        }
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<T>)listener)(inArg);
            }
            catch (Exception e)
            {
                Log.Exception(e, inContext);
            }
        }
    }

    public static void Raise<T1, T2>(Action<T1, T2>? listeners, T1 inFirst, T2 inSecond, string inContext)
    {
        if (listeners is null)
        {
            return;
        }
        foreach (var listener in listeners.GetInvocationList())
        {
            try
            {
                ((Action<T1, T2>)listener)(inFirst, inSecond);
            }
            catch (Exception e)
            {
                Log.Exception(e, inContext);
            }
        }
    }
}
