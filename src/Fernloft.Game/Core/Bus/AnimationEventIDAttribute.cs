namespace Fernloft.Game.Core;

/// <summary>Names what an animation event's four values mean, for the authoring tools; nothing reads it at run time.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Class, AllowMultiple = true)]
public sealed class AnimationEventIDAttribute : Attribute
{
    public string FloatDataName { get; set; } = "";

    public string IntDataName { get; set; } = "";

    public string StringDataName { get; set; } = "";

    public string ObjectDataName { get; set; } = "";
}
