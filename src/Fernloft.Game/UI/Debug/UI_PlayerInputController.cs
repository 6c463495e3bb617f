/*
 * Copies the pointer's position to the marker on each frame step, and does nothing without a
 * marker.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>Moves a marker to the pointer each frame, to see where touches land.</summary>
[NothingPlaces("a developer tool that marks the pointer")]
public sealed class UI_PlayerInputController : UI_BaseController
{
    public UiRect? mousePos;
    public bool startPos;
    public bool endPos;
    public bool difference;
    public bool keyCode;

    protected override void FrameStep()
    {
        if (mousePos.Exists())
        {
            var p = Runtime.Current.Input.PointerPosition;
            // Pointer coordinates go in unconverted, so the marker must use the same units; Z is
            // carried over to keep its depth.
            mousePos.Transform.Position = new Vector3(p.X, p.Y, mousePos.Transform.Position.Z);
        }
    }
}
