namespace Fernloft.Content.Windows;

/// <summary>What the layout check found wrong with a piece of a window.</summary>
public enum LayoutFault
{
    /// <summary>A label's text needs more room than its rectangle gives, even at its smallest size.</summary>
    ClippedText,

    /// <summary>A control reaches past the edge of the screen.</summary>
    OffScreen,

    /// <summary>A control lies over a window's title ribbon, hiding part of it.</summary>
    OverTitle,

    /// <summary>A control's event has no listener and no binding, or a binding names a method its target lacks.</summary>
    Unbound,
}
