using Fernloft.Engine.Rendering;

namespace Fernloft.Desktop.Rendering;

/// <summary>
/// The opaque items of one pass in the renderer's ordered frame, from <see cref="First"/> to
/// <see cref="OpaqueEnd"/>, drawn with the frame's <see cref="Globals"/>; <see cref="SkyDrawn"/> when the
/// pass's sky went before them and is handed to the rasteriser already.
/// </summary>
internal readonly record struct PassItems(int First, int OpaqueEnd, ShaderGlobals Globals, bool SkyDrawn);
