namespace Fernloft.Engine.Scenes;

/// <summary>Marks a non-public field that cloning and bundles copy; public fields are copied unless <see cref="NotSavedAttribute"/>.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SavedAttribute : Attribute
{
}
