using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Core;

public static partial class Dbg
{
    /// <summary>Editor lines; there is no editor, so they print nothing.</summary>
    public static void EditorLog(object? message, object? context = null)
    {
    }

    public static void EditorLogWarning(object? message, object? context = null)
    {
    }

    public static void EditorLogError(object? message, object? context = null)
    {
    }

    /// <summary>Stops in an attached debugger in development builds.</summary>
    public static void Break()
    {
        if (IsDevelopmentBuild && System.Diagnostics.Debugger.IsAttached)
        {
            System.Diagnostics.Debugger.Break();
        }
    }

    public static void DebugBreak() => Break();

    /// <summary>Debug drawing: development builds log the line, release builds do nothing.</summary>
    public static void DrawLine(Vector3 start, Vector3 end, Color color)
    {
        if (IsDevelopmentBuild)
        {
            Fernloft.Engine.Log.Info(FormattableString.Invariant($"debug line {start} -> {end}"));
        }
    }

    public static void DrawRay(Vector3 start, Vector3 dir, Color color, float duration = 0f, bool depthTest = true)
        => DrawLine(start, start + dir, color);
}
