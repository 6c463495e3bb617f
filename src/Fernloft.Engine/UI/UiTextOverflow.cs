namespace Fernloft.Engine.UI;

/// <summary>What a label does with text that does not fit its rectangle.</summary>
public enum UiTextOverflow
{
    /// <summary>Draws it anyway, past the rectangle.</summary>
    Overflow,

    /// <summary>Drops the lines that do not fit.</summary>
    Truncate,

    /// <summary>Drops them and ends the last shown line with an ellipsis.</summary>
    Ellipsis,
}
