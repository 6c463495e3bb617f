using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// Cosmetic springiness for a chain of bones (ears, wings, antlers): the bones lag behind the motion
/// of the model and swing back to the pose the animation gives them. It runs after animation and only
/// turns bones; values are per step of 1/60 s, so the look is the same at any frame rate.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("SpringBone")]
public sealed partial class SpringBone : Behaviour
{
    /// <summary>The first bone of the chain; this entity's own when unset.</summary>
    public Transform? Root;

    /// <summary>Share of the velocity lost each step, 0..1.</summary>
    public float Damping = 0.1f;

    /// <summary>Share of the way back to the animated pose taken each step, 0..1.</summary>
    public float Elasticity = 0.1f;

    /// <summary>0..1: how little the points may stray from the animated pose (1 holds them on it).</summary>
    public float Stiffness = 0.1f;

    /// <summary>0..1: share of the root's own movement that the points follow rigidly, without lagging.</summary>
    public float Inertia;

    /// <summary>Radius of each point against the colliders.</summary>
    public float Radius;

    /// <summary>A tip past each last bone, as a share of that bone's length (0 for none).</summary>
    public float EndLength;

    /// <summary>Bones left out of the chain, with everything under them.</summary>
    public List<Transform> Exclusions = new();

    public List<SpringBoneCollider> Colliders = new();

    private const float StepSeconds = 1f / 60f;
    private const int MaxStepsPerFrame = 4;

    private readonly List<SpringParticle> _particles = new();
    private Transform? _builtFor;
    private Vector3 _lastRootPosition;
    private float _accumulator;

    protected internal override void OnEnabled()
    {
        Build();
        Runtime.Current.System<SpringBoneSystem>().Add(this);
    }

    protected internal override void OnDisabled()
    {
        Runtime.Current.FindSystem<SpringBoneSystem>()?.Remove(this);
        RestoreBase();
    }

    /// <summary>Rebuilds the chain, after its bones or exclusions changed.</summary>
    public void Rebuild()
    {
        RestoreBase();
        Build();
    }

    private Transform ChainRoot => Root.OrNull() ?? Transform;

    private void Build()
    {
        _particles.Clear();
        var root = ChainRoot;
        _builtFor = root;
        AddBone(root, -1);
        foreach (var particle in _particles)
        {
            particle.Target = TargetOf(particle);
            particle.StepFrom = particle.Target;
            particle.Position = particle.Target;
            particle.Previous = particle.Target;
        }
        _lastRootPosition = root.Position;
        _accumulator = 0f;
    }

    private void AddBone(Transform bone, int parent)
    {
        var index = _particles.Count;
        var particle = new SpringParticle(bone, parent, Vector3.Zero) { Base = bone.LocalRotation };
        _particles.Add(particle);
        LinkToParent(index, parent);
        var hasChildren = false;
        foreach (var child in bone.GetChildren())
        {
            if (!IsExcluded(child))
            {
                hasChildren = true;
                AddBone(child, index);
            }
        }
        if (!hasChildren && EndLength > 0f)
        {
            AddTip(bone, index);
        }
    }

    private void AddTip(Transform bone, int boneIndex)
    {
        // The tip carries on in the direction the bone hangs from its parent (the chain's or the model's).
        var parentIndex = _particles[boneIndex].Parent;
        var from = parentIndex >= 0 ? _particles[parentIndex].Bone!.Position : bone.Parent.OrNull()?.Position ?? (bone.Position - bone.Up);
        var direction = bone.Position - from;
        if (direction.LengthSquared() < 1e-12f)
        {
            return;
        }
        var tip = new SpringParticle(null, boneIndex, bone.InverseTransformPoint(bone.Position + (direction * EndLength)));
        _particles.Add(tip);
        LinkToParent(_particles.Count - 1, boneIndex);
    }

    private void LinkToParent(int index, int parent)
    {
        if (parent >= 0 && _particles[parent].FirstChild < 0)
        {
            _particles[parent].FirstChild = index;
        }
    }

    private bool IsExcluded(Transform bone)
    {
        foreach (var excluded in Exclusions)
        {
            if (excluded == bone)
            {
                return true;
            }
        }
        return false;
    }

    private Vector3 TargetOf(SpringParticle particle)
        => particle.Bone is { } bone ? bone.Position : _particles[particle.Parent].Bone!.TransformPoint(particle.TipOffset);

    /// <summary>Puts back the animated rotations of bones this solver turned, unless something else moved them since.</summary>
    private void RestoreBase()
    {
        foreach (var particle in _particles)
        {
            if (particle.Bone is { IsDestroyed: false } bone && particle.HasWritten && bone.LocalRotation == particle.Written)
            {
                bone.LocalRotation = particle.Base;
            }
            particle.HasWritten = false;
        }
    }
}
