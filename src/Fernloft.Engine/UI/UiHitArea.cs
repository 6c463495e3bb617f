using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

/// <summary>
/// An invisible graphic that takes pointer hits for its rectangle without drawing: hit zones, and the
/// full-screen input blocker shown while something loads.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiHitArea")]
public sealed class UiHitArea : UiGraphic
{
    public override bool DrawsNothing => true;

    public override void PopulateMesh(UiMeshBuilder builder, Color tint)
    {
    }
}
