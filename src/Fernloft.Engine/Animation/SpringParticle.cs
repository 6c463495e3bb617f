using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>One simulated point of a spring chain: a bone, or the tip past a last bone.</summary>
internal sealed class SpringParticle
{
    public SpringParticle(Transform? bone, int parent, Vector3 tipOffset)
    {
        Bone = bone;
        Parent = parent;
        TipOffset = tipOffset;
    }

    /// <summary>The bone at this point; null for a tip.</summary>
    public Transform? Bone { get; }

    /// <summary>Index of the particle this one hangs from; -1 for the chain's root.</summary>
    public int Parent { get; }

    /// <summary>For a tip: where it sits in its parent bone's local space.</summary>
    public Vector3 TipOffset { get; }

    /// <summary>The first particle hanging from this one, whose direction the bone turns towards; -1 for none.</summary>
    public int FirstChild { get; set; } = -1;

    public Vector3 Position;
    public Vector3 Previous;

    /// <summary>Where the animation puts this point this frame.</summary>
    public Vector3 Target;

    /// <summary>The target at the last step, so the steps of one frame move it smoothly.</summary>
    public Vector3 StepFrom;

    /// <summary>The target of the step being solved.</summary>
    public Vector3 StepTarget;

    /// <summary>The bone's local rotation before this solver turned it.</summary>
    public Quaternion Base;

    /// <summary>The local rotation this solver last wrote; if it is still there, nobody else moved the bone.</summary>
    public Quaternion Written;
    public bool HasWritten;
}
