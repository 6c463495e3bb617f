using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Windows;

/// <summary>Shows a fraction (0..1) as the width of a fill rectangle; an empty bar hides its fill.</summary>
public sealed class KitBar : Behaviour
{
    public UiRect? Fill;

    [Saved] private float _value;

    public float Value
    {
        get => _value;
        set
        {
            _value = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            Show();
        }
    }

    protected override void OnEnabled() => Show();

    private void Show()
    {
        if (!Fill.Exists())
        {
            return;
        }
        InterfaceKit.PlaceFill(Fill, _value);
        Fill.Entity.SetActive(_value > 0f);
    }
}
