namespace Fernloft.Engine.Scenes;

/// <summary>
/// Marks a component type that no shipped scene, template or window places (a developer tool, or a piece
/// that is added at run time or has no caller). The content checks fail on any other component type of the
/// game that shipped content never places.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class NothingPlacesAttribute : Attribute
{
    public NothingPlacesAttribute(string reason) => Reason = reason;

    /// <summary>Why no shipped content places the type.</summary>
    public string Reason { get; }
}
