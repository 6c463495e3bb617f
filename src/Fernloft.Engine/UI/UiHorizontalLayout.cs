namespace Fernloft.Engine.UI;

/// <summary>Lines children up from left to right.</summary>
public sealed class UiHorizontalLayout : UiLinearLayout
{
    protected override int MainAxis => 0;
}
