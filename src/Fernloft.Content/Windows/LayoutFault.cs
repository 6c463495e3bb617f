namespace Fernloft.Content.Windows;

/// <summary>What the layout check found wrong with a piece of a window.</summary>
public enum LayoutFault
{
    /// <summary>A label's text needs more room than its rectangle gives, even at its smallest size.</summary>
    ClippedText,

    /// <summary>A control reaches past the edge of the screen.</summary>
    OffScreen,

    /// <summary>A control lies over a window's title ribbon, or something that moves or appears comes over one.</summary>
    OverTitle,

    /// <summary>A picture or another text cuts into a text, at rest or anywhere in a motion.</summary>
    CoversText,

    /// <summary>Something that moves or appears leaves the picture it sits in.</summary>
    LeavesBox,

    /// <summary>A control's event has no listener and no binding, or a binding names a method its target lacks.</summary>
    Unbound,
}
