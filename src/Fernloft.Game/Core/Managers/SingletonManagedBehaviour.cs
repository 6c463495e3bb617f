using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>A managed component with one static instance: the most recently created one.</summary>
public abstract class SingletonManagedBehaviour<T> : ManagedBehaviour where T : SingletonManagedBehaviour<T>
{
    private static readonly RuntimeSlot<T?> _instanceSlot = new();
    private static T? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public static T? instance => _instance;

    public override void SetInstanceInternal() => _instance = (T)this;

    public override void UnsetInstanceInternal() => _instance = null;
}
