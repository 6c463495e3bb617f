namespace Fernloft.Game.Core;

/// <summary>Names the manager that drives a managed component class; inherited by subclasses.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true, AllowMultiple = false)]
public sealed class ManagedBehaviourManagerAttribute : Attribute
{
    public ManagedBehaviourManagerAttribute(string managerName) => this.managerName = managerName;

    public string managerName { get; }
}
