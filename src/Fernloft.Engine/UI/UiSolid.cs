/*
 * Emits one quad over the graphic's local rectangle in the tint it is given, with texture
 * coordinates from zero to one.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>A plain coloured rectangle.</summary>
[Fernloft.Engine.Assets.RegisteredType("UiSolid")]
public sealed class UiSolid : UiGraphic
{
    public override void PopulateMesh(UiMeshBuilder builder, Color tint)
    {
        var r = Rect.Rect;
        builder.AddQuad(r.Min, r.Max, Vector2.Zero, Vector2.One, tint);
    }
}
