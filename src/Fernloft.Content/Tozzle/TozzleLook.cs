using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Tozzle;

/// <summary>
/// One outfit: the bundle id of its chart row, the fuzz and face colours, the clothes painted over
/// the lower body (none for bare fuzz), the eye colour, the pieces it adds to body and head, and whether a hat hides the curl on top.
/// </summary>
public sealed record TozzleLook(string BundleId, Color Fuzz, Color Face, Color? Clothes, Color Eye, Action<ModelNode, ModelNode> Dress, bool Hat = false)
{
    /// <summary>The model's root name, which the game lower-cases into its search keys.</summary>
    public string ModelName => "tozzle_" + BundleId.ToLowerInvariant();
}
