using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// What the second context is to draw: items of the renderer's ordered frame and their triangles, the
/// pass's rectangle, and the picture's renderbuffers, with the serial of the target that holds them.
/// </summary>
internal readonly record struct ShareJob(
    ShaderGlobals Globals, int Pass, int From, int To, int Triangles, int X, int Y, int Width, int Height, uint Color, uint Depth, int TargetSerial);
