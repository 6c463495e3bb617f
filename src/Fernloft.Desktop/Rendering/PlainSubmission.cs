namespace Fernloft.Desktop.Rendering;

/// <summary>
/// The whole frame handed over once, at the end, the sky after the opaque items: what a GPU wants, where a
/// hand-over in the middle of the frame gains nothing and a tiling one may store and reload its tiles.
/// </summary>
internal sealed class PlainSubmission : IPassSubmission
{
    public static readonly PlainSubmission Instance = new();

    private PlainSubmission()
    {
    }

    public bool SkyFirst => false;

    public int HandOverEvery(int frameTriangles) => int.MaxValue;

    public void DrawOpaque(GlRenderer renderer, in PassItems items)
        => renderer.DrawRange(items.First, items.OpaqueEnd, items.Globals, GlRenderer.Meshes.All);
}
