namespace Fernloft.Engine.Scenes;

/// <summary>
/// The one way to ask whether an engine object is there: null and destroyed both read as absent.
/// Use <c>x.Exists()</c> for tests and <c>x.OrNull()?.Member</c> for conditional access.
/// </summary>
public static class EngineObjectExtensions
{
    public static bool Exists([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] this EngineObject? target)
        => target is not null && !target.IsDestroyed;

    public static T? OrNull<T>(this T? target) where T : EngineObject
        => target is not null && !target.IsDestroyed ? target : null;
}
