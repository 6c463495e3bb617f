namespace Fernloft.Game.Services;

/// <summary>Marks a member as meant for analytics reports; it carries no data and nothing reads it.</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class ExposedToAnalyticsAttribute : Attribute
{
}
