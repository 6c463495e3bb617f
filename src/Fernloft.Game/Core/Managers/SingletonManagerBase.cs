namespace Fernloft.Game.Core;

/// <summary>Base of the game's own managers: one static slot per manager class, filled on registration.</summary>
public abstract class SingletonManagerBase<T> : ManagerBase where T : SingletonManagerBase<T>
{
    [SetInstance]
    public static T? instance;
}
