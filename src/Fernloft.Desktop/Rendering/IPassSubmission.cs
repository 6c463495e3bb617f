namespace Fernloft.Desktop.Rendering;

/// <summary>
/// How a scene pass's ordered items go to the rasteriser once the pass is cleared: where its sky goes,
/// how often what was submitted is handed over, and who draws its opaque items. Whatever the variant, the
/// picture is the one that drawing every item in order on one context gives.
/// </summary>
internal interface IPassSubmission
{
    /// <summary>
    /// Whether the sky is drawn before the items, over the whole pass without a depth test, and handed
    /// over at once; otherwise it fills what the opaque items leave empty, where the depth is still clear.
    /// </summary>
    bool SkyFirst { get; }

    /// <summary>How many triangles go out between hand-overs in a frame of <paramref name="frameTriangles"/>.</summary>
    int HandOverEvery(int frameTriangles);

    /// <summary>Draws the pass's opaque items; the sky (when it goes after them) and the transparent items follow.</summary>
    void DrawOpaque(GlRenderer renderer, in PassItems items);
}
