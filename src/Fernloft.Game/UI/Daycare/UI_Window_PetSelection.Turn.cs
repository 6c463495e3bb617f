using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.UI.Daycare.Items;

namespace Fernloft.Game.UI.Daycare;

public sealed partial class UI_Window_PetSelection
{
    /// <summary>The area over the preview pet: a drag there turns the pet, a tap there is a tap on the room behind.</summary>
    public UI_SpinWithMouse? _petTurner;

    public override void Initialize(DaycareController inDaycareController)
    {
        base.Initialize(inDaycareController);
        if (_petTurner.Exists())
        {
            _petTurner.target = inDaycareController._petHolder;
        }
    }

    /// <summary>A tap over the preview that never became a drag: the room behind the window was tapped, which closes the window.</summary>
    public void PointerClickedNoDrag_PetArea(UiPointerEvent inEvent)
        => _daycareController.OrNull()?.OnPointerClick(null);
}
