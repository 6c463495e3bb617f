using Fernloft.Engine;
namespace Fernloft.Game.UI;

/// <summary>A window with one live instance, made by the canvas root at start and only hidden when it closes.</summary>
public abstract class UI_GlobalWindow<T> : UI_Window where T : UI_GlobalWindow<T>
{
    private static readonly RuntimeSlot<T?> _instanceSlot = new();
    private static T? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public static T? instance => _instance;

    public override void MStart()
    {
        base.MStart();
        _destroyOnClose = false;
    }

    public override void SetInstanceInternal() => _instance = (T)this;

    public override void UnsetInstanceInternal()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
