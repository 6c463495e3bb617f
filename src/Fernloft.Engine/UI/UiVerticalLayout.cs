namespace Fernloft.Engine.UI;

/// <summary>Stacks children from the top down.</summary>
[Fernloft.Engine.Assets.RegisteredType("UiVerticalLayout")]
public sealed class UiVerticalLayout : UiLinearLayout
{
    protected override int MainAxis => 1;
}
