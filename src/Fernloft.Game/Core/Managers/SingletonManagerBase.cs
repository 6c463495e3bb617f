using Fernloft.Engine;
namespace Fernloft.Game.Core;

/// <summary>Base of the game's own managers: one static slot per manager class, filled on registration.</summary>
public abstract class SingletonManagerBase<T> : ManagerBase where T : SingletonManagerBase<T>
{
    private static readonly RuntimeSlot<T?> instanceSlot = new();
    [SetInstance]
    public static T? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }
}
