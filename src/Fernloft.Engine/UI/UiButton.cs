using Fernloft.Engine.Scenes;
namespace Fernloft.Engine.UI;

/// <summary>A control that raises <see cref="Clicked"/> on a click or on Enter while selected, when interactable.</summary>
[Fernloft.Engine.Assets.RegisteredType("UiButton")]
public class UiButton : UiSelectable, IUiClickHandler, IUiSubmitHandler
{
    [Saved]
    private readonly UiEvent _clicked = new();

    public UiEvent Clicked => _clicked;

    public virtual void OnClick(UiPointerEvent e) => Press();

    public virtual void OnSubmit() => Press();

    /// <summary>Raises the click when the button can be used; false when it was ignored.</summary>
    protected bool Press()
    {
        if (!IsActiveAndEnabled || !IsInteractable)
        {
            return false;
        }
        Clicked.Invoke();
        return true;
    }
}
