namespace Fernloft.Game.Core;

/// <summary>Marks a static field or property that a registering manager (or chart) fills with itself.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SetInstanceAttribute : Attribute
{
}
