using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>One object that clips write, and where its channels start in the pose buffers.</summary>
internal sealed class PoseTarget
{
    public PoseTarget(PoseTargetKind kind, EngineObject target, string name, int first, int count)
    {
        Kind = kind;
        Target = target;
        Name = name;
        First = first;
        Count = count;
    }

    public PoseTargetKind Kind { get; }

    public EngineObject Target { get; }

    /// <summary>The material colour or float name; empty otherwise.</summary>
    public string Name { get; }

    public int First { get; }

    public int Count { get; }
}
