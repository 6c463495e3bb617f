namespace Fernloft.Engine.Scenes;

/// <summary>Marks a public field that copies start afresh with, rather than take from the original.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotSavedAttribute : Attribute
{
}
