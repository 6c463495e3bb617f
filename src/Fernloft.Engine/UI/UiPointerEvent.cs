using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>The pointer as an event sees it, in viewport pixels with y up. One instance is reused.</summary>
public sealed class UiPointerEvent
{
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Vector2 ScrollDelta { get; internal set; }

    public int Button { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>The entity that took the press, if any.</summary>
    public Entity? PressTarget { get; internal set; }

    /// <summary>The graphic under the pointer when the event was raised.</summary>
    public UiGraphic? Hit { get; internal set; }

    /// <summary>The canvas scale under the pointer, to turn pixel deltas into canvas units.</summary>
    public float ScaleFactor { get; internal set; } = 1f;
}
