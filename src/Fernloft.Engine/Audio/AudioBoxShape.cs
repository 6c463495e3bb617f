using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Audio;

/// <summary>
/// A box (in this object's space) that a sound comes from as a whole: each frame the bound source is
/// moved to the point of the box nearest the listener, so a long stream sounds all along its length.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("AudioBoxShape")]
public sealed class AudioBoxShape : Behaviour
{
    [Saved]
    private Vector3 _center;
    [Saved]
    private Vector3 _size = Vector3.One;
    [Saved]
    private AudioSource? _source;
    private AudioSystem? _system;

    public Vector3 Center
    {
        get => _center;
        set => _center = value;
    }

    /// <summary>Full extent along each local axis; negative values count as 0.</summary>
    public Vector3 Size
    {
        get => _size;
        set => _size = Vector3.Max(value, Vector3.Zero);
    }

    /// <summary>The source that follows the nearest point.</summary>
    public AudioSource? Source
    {
        get => _source;
        set => _source = value;
    }

    /// <summary>The point of the box nearest to a world position, in world space.</summary>
    public Vector3 NearestPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var half = _size * 0.5f;
        var clamped = Vector3.Clamp(local, _center - half, _center + half);
        return Transform.TransformPoint(clamped);
    }

    protected internal override void OnEnabled()
    {
        _system = Runtime.Current.System<AudioSystem>();
        _system.Register(this);
    }

    protected internal override void OnDisabled() => _system?.Unregister(this);

    internal void Place(Vector3 listener)
    {
        var source = _source.OrNull();
        if (source is null)
        {
            return;
        }
        var point = NearestPoint(listener);
        var t = source.Transform;
        if (t.Position != point)
        {
            t.Position = point;
        }
    }
}
