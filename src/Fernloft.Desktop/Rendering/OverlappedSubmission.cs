namespace Fernloft.Desktop.Rendering;

/// <summary>
/// The frame handed over in parts as it is submitted, for a software rasteriser, whose threads start only
/// on what was handed over while the calling thread transforms and bins every triangle: a frame handed
/// over once costs the two in series. The sky goes first, over the whole pass, so its full-screen fill runs
/// while the rest is submitted; the opaque items drawn over it are exactly those that would have hidden
/// it. Then each half of the frame's triangles is handed over: more hand-overs cost the rasteriser more
/// than they overlap.
/// </summary>
internal sealed class OverlappedSubmission : IPassSubmission
{
    public static readonly OverlappedSubmission Instance = new();

    /// <summary>
    /// The fewest triangles handed over at once: each hand-over costs both sides some tens of
    /// microseconds, and smaller frames gain nothing from being split.
    /// </summary>
    private const int FewestTriangles = 12_000;

    private OverlappedSubmission()
    {
    }

    public bool SkyFirst => true;

    public int HandOverEvery(int frameTriangles) => Math.Max(FewestTriangles, frameTriangles / 2);

    public void DrawOpaque(GlRenderer renderer, in PassItems items)
        => renderer.DrawRange(items.First, items.OpaqueEnd, items.Globals, GlRenderer.Meshes.All);
}
