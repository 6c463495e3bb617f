namespace Fernloft.Engine.UI;

/// <summary>Stacks children from the top down.</summary>
public sealed class UiVerticalLayout : UiLinearLayout
{
    protected override int MainAxis => 1;
}
