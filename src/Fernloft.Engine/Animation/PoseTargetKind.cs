namespace Fernloft.Engine.Animation;

/// <summary>The kinds of object a clip writes, each with its own channel layout.</summary>
internal enum PoseTargetKind
{
    /// <summary>Position xyz, Euler xyz, quaternion xyzw, scale xyz: 13 channels.</summary>
    Transform,
    Active,
    ComponentEnabled,

    /// <summary>Red, green, blue, alpha.</summary>
    MaterialColor,
    MaterialFloat,
}
