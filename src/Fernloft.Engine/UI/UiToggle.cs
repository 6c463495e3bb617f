/*
 * Keeps a saved on/off value and mirrors it in whether the check graphic's entity is active.
 * Clicks and submits go through Flip, which needs the control enabled and interactable, while code
 * can use Set or IsOn directly. Set ignores an unchanged value, so listeners hear only real
 * changes, after the check is updated.
 */
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>An on/off control: a click flips it; its check graphic shows only when on.</summary>
[Fernloft.Engine.Assets.RegisteredType("UiToggle")]
public sealed class UiToggle : UiSelectable, IUiClickHandler, IUiSubmitHandler
{
    public UiGraphic? Check;

    [Saved]
    private bool _isOn;

    [Saved]
    private readonly UiEvent<bool> _valueChanged = new();

    public UiEvent<bool> ValueChanged => _valueChanged;

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    public void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        ShowCheck();
        if (notify)
        {
            ValueChanged.Invoke(value);
        }
    }

    public void OnClick(UiPointerEvent e) => Flip();

    public void OnSubmit() => Flip();

    protected internal override void OnEnabled()
    {
        base.OnEnabled();
        // A loaded value does not pass through Set, so the check is brought in line here.
        ShowCheck();
    }

    private void Flip()
    {
        if (IsActiveAndEnabled && IsInteractable)
        {
            Set(!_isOn, true);
        }
    }

    private void ShowCheck()
    {
        if (Check.Exists())
        {
            Check.Entity.SetActive(_isOn);
        }
    }
}
