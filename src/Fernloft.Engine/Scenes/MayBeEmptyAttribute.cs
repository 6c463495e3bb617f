namespace Fernloft.Engine.Scenes;

/// <summary>
/// Marks a saved field (a hook, slot, list or template reference) that shipped content may leave empty.
/// The content checks fail on any other empty reference field of a placed component, so the reason says why
/// empty is right here.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class MayBeEmptyAttribute : Attribute
{
    public MayBeEmptyAttribute(string reason) => Reason = reason;

    /// <summary>Why shipped content may leave the field empty.</summary>
    public string Reason { get; }
}
