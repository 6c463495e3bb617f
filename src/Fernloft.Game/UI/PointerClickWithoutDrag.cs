using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>Raises a click on release only when the press never became a drag, so scroll lists can hold tappable cells.</summary>
[Fernloft.Engine.Assets.RegisteredType("PointerClickWithoutDrag")]
public sealed class PointerClickWithoutDrag : Behaviour, IUiPointerDownHandler, IUiPointerUpHandler, IUiBeginDragHandler
{
    [Saved] private readonly PointerClickNoDragEvent _onPointerClickedNoDrag = new();

    public bool pressedNoDrag;

    public PointerClickNoDragEvent onPointerClickedNoDrag => _onPointerClickedNoDrag;

    public void OnPointerDown(UiPointerEvent e) => pressedNoDrag = true;

    public void OnBeginDrag(UiPointerEvent e) => pressedNoDrag = false;

    public void OnPointerUp(UiPointerEvent e)
    {
        if (pressedNoDrag)
        {
            _onPointerClickedNoDrag.Invoke(e);
        }
        pressedNoDrag = false;
    }
}
