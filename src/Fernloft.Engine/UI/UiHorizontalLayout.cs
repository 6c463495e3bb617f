namespace Fernloft.Engine.UI;

/// <summary>Lines children up from left to right.</summary>
[Fernloft.Engine.Assets.RegisteredType("UiHorizontalLayout")]
public sealed class UiHorizontalLayout : UiLinearLayout
{
    protected override int MainAxis => 0;
}
