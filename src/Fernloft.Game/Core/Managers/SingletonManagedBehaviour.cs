namespace Fernloft.Game.Core;

/// <summary>A managed component with one static instance: the most recently created one.</summary>
public abstract class SingletonManagedBehaviour<T> : ManagedBehaviour where T : SingletonManagedBehaviour<T>
{
    private static T? _instance;

    public static T? instance => _instance;

    public override void SetInstanceInternal() => _instance = (T)this;

    public override void UnsetInstanceInternal() => _instance = null;
}
