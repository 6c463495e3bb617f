using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>Base of the framework's managers: one static slot per manager class, filled on registration.</summary>
public abstract class CoreManagerBase<T> : ManagerBase where T : CoreManagerBase<T>
{
    private static readonly RuntimeSlot<T?> coreInstanceSlot = new();
    [SetInstance]
    public static T? coreInstance
    {
        get => coreInstanceSlot.Value;
        set => coreInstanceSlot.Value = value;
    }
}
