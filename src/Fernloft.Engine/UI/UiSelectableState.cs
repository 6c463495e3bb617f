namespace Fernloft.Engine.UI;

/// <summary>What a control looks like it is doing.</summary>
public enum UiSelectableState
{
    Normal,
    Hover,
    Pressed,
    Disabled,
}
