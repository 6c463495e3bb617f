namespace Fernloft.Game.Core;

/// <summary>Marks a static field that a registering manager (or chart) fills with itself.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SetInstanceAttribute : Attribute
{
}
