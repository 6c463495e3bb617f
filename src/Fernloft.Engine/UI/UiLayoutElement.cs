namespace Fernloft.Engine.UI;

/// <summary>Overrides the sizes a layout group reads for its entity; a negative value leaves the default.</summary>
[Fernloft.Engine.Assets.RegisteredType("UiLayoutElement")]
public sealed class UiLayoutElement : Scenes.Behaviour
{
    public bool IgnoreLayout;

    public float MinWidth = -1;

    public float MinHeight = -1;

    public float PreferredWidth = -1;

    public float PreferredHeight = -1;

    public float FlexibleWidth = -1;

    public float FlexibleHeight = -1;
}
