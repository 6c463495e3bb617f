using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>An invisible hit area: it takes pointer hits over its rectangle and never draws or costs a draw.</summary>
[Fernloft.Engine.Assets.RegisteredType("NonDrawingGraphic")]
public sealed class NonDrawingGraphic : UiGraphic
{
    public override bool DrawsNothing => true;

    public override void PopulateMesh(UiMeshBuilder builder, Color tint)
    {
    }
}
