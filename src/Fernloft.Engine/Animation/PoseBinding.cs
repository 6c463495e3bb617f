/*
 * Turns clip curves into writes on scene objects by way of flat float buffers indexed by channel.
 * A pose is built by Begin, then Add for each contributing clip, then Apply, and objects are
 * written only in Apply. Add resolves a clip's bindings when its version is new here, which can
 * register targets and enlarge the buffers, so a channel number stays valid while the arrays may
 * be replaced. Sums and weights last for one pose, whereas rest values are read once, when a
 * target is registered.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// The objects under one animated root that clips write, found by path once per clip. A frame's pose
/// is accumulated from weighted clips and then applied; a channel that only some clips drive blends
/// towards the value it had when first bound. Channels no clip drives are left for code to move.
/// </summary>
internal sealed class PoseBinding
{
    /// <summary>
    /// Offsets within the block are fixed: position 0, Euler 3, quaternion 6, scale 10. Resolve,
    /// ApplyTransform and CaptureRest all depend on this order.
    /// </summary>
    private const int TransformChannels = 13;

    private readonly Transform _root;
    private readonly List<PoseTarget> _targets = new();
    /// <summary>
    /// Maps to a position in _targets, not to a channel. Clips that drive the same object, kind and
    /// name meet here and so blend in the same channels.
    /// </summary>
    private readonly Dictionary<(EngineObject, PoseTargetKind, string), int> _targetIndex = new();
    private readonly Dictionary<AnimationClip, ClipChannels> _clips = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// The three buffers run in parallel and must keep equal lengths; only the first _channelCount
    /// entries are in use.
    /// </summary>
    private float[] _rest = new float[16];
    private float[] _sum = new float[16];
    private float[] _weight = new float[16];
    private int _channelCount;

    public PoseBinding(Transform root)
    {
        _root = root;
    }

    /// <summary>Starts a new pose: nothing driven yet.</summary>
    public void Begin()
    {
        // Clearing the used part is enough: entries past it are still zero, so a target registered
        // later in this pose starts undriven.
        Array.Clear(_sum, 0, _channelCount);
        Array.Clear(_weight, 0, _channelCount);
    }

    /// <summary>Adds a clip's values at a clip time with a weight.</summary>
    public void Add(AnimationClip clip, float time, float weight)
    {
        // Returning here also leaves the clip unbound, so its rest values are not captured until
        // it first contributes.
        if (weight <= 0f)
        {
            return;
        }
        // Entry i belongs to curve i, so the clip's Version has to change whenever its curve list
        // does.
        var channels = ChannelsOf(clip);
        var curves = clip.Curves;
        for (var i = 0; i < channels.Length; i++)
        {
            var channel = channels[i];
            if (channel < 0)
            {
                continue;
            }
            // Values 2 at weight 0.25 and 4 at weight 0.75 leave a sum of 3.5 and a weight of 1.
            _sum[channel] += curves[i].Curve.Evaluate(time) * weight;
            _weight[channel] += weight;
        }
    }

    /// <summary>Writes the accumulated pose to the objects.</summary>
    public void Apply()
    {
        foreach (var target in _targets)
        {
            // Destroyed targets keep their slot and channels, since later channel numbers depend
            // on them; they are only passed over.
            if (!target.Target.Exists() || !AnyDriven(target.First, target.Count))
            {
                continue;
            }
            switch (target.Kind)
            {
                case PoseTargetKind.Transform:
                    ApplyTransform((Transform)target.Target, target.First);
                    break;
                case PoseTargetKind.Active:
                    {
                        var entity = (Entity)target.Target;
                        // A switch blends as a number and is on only above one half. With a rest
                        // of 1, a curve at 0 weighted 0.4 gives 0.6, still on; weighted 0.5 it
                        // gives 0.5, off.
                        var on = Value(target.First) > 0.5f;
                        if (entity.ActiveSelf != on)
                        {
                            entity.SetActive(on);
                        }
                        break;
                    }
                case PoseTargetKind.ComponentEnabled:
                    ((Behaviour)target.Target).Enabled = Value(target.First) > 0.5f;
                    break;
                case PoseTargetKind.MaterialColor:
                    ApplyColor(target);
                    break;
                case PoseTargetKind.MaterialFloat:
                    ((IMaterialAnimationTarget)target.Target).AnimatedMaterial.OrNull()?.SetFloat(target.Name, Value(target.First));
                    break;
            }
        }
    }

    private void ApplyTransform(Transform transform, int f)
    {
        var position = transform.LocalPosition;
        var rotation = transform.LocalRotation;
        if (AnyDriven(f, 3))
        {
            position = new Vector3(ValueOr(f, position.X), ValueOr(f + 1, position.Y), ValueOr(f + 2, position.Z));
        }
        // Quaternion curves win over Euler ones when both are driven. The components are read with
        // Value, so an undriven one takes its rest value.
        if (AnyDriven(f + 6, 4))
        {
            var q = new Quaternion(Value(f + 6), Value(f + 7), Value(f + 8), Value(f + 9));
            // Opposed quaternions can cancel, as q and -q at equal weights do; a length near zero
            // cannot be normalised, so the current rotation stays.
            rotation = q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : rotation;
        }
        else if (AnyDriven(f + 3, 3))
        {
            // Undriven angles come from the rest pose, not from the current rotation.
            rotation = MathUtil.FromEulerDegrees(new Vector3(Value(f + 3), Value(f + 4), Value(f + 5)));
        }
        transform.SetLocalPositionAndRotation(position, rotation);
        if (AnyDriven(f + 10, 3))
        {
            var scale = transform.LocalScale;
            transform.LocalScale = new Vector3(ValueOr(f + 10, scale.X), ValueOr(f + 11, scale.Y), ValueOr(f + 12, scale.Z));
        }
    }

    private void ApplyColor(PoseTarget target)
    {
        var material = ((IMaterialAnimationTarget)target.Target).AnimatedMaterial.OrNull();
        if (material is null)
        {
            return;
        }
        // The current colour fills undriven channels, so a clip that animates alpha alone leaves
        // red, green and blue as code set them.
        var c = material.GetColor(target.Name);
        var f = target.First;
        material.SetColor(target.Name, new Rendering.Color(ValueOr(f, c.R), ValueOr(f + 1, c.G), ValueOr(f + 2, c.B), ValueOr(f + 3, c.A)));
    }

    private bool AnyDriven(int first, int count)
    {
        for (var i = first; i < first + count; i++)
        {
            if (_weight[i] > 0f)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The blended value; weight missing from the full one is made up with the rest value.</summary>
    private float Value(int channel)
    {
        // With a rest of 10, a value of 20 at weight 0.25 gives 5 + 0.75 * 10 = 12.5. From a total
        // weight of 1 up, the rest drops out and the result is the average: sum 30 over weight 2
        // is 15.
        var w = _weight[channel];
        return w >= 1f ? _sum[channel] / w : _sum[channel] + ((1f - w) * _rest[channel]);
    }

    /// <summary>
    /// The current value stands in only for an undriven channel; a partly weighted one still blends
    /// with its rest value.
    /// </summary>
    private float ValueOr(int channel, float current) => _weight[channel] > 0f ? Value(channel) : current;

    private int[] ChannelsOf(AnimationClip clip)
    {
        if (_clips.TryGetValue(clip, out var known) && known.Version == clip.Version)
        {
            return known.Channels;
        }
        var curves = clip.Curves;
        var channels = new int[curves.Count];
        for (var i = 0; i < curves.Count; i++)
        {
            channels[i] = Resolve(clip, curves[i]);
        }
        // Failed bindings are cached as -1 too, so each warns once per clip version, and a child
        // added later is not found until the version changes.
        _clips[clip] = new ClipChannels(clip.Version, channels);
        return channels;
    }

    private int Resolve(AnimationClip clip, CurveBinding binding)
    {
        var transform = binding.Path.Length == 0 ? _root : _root.Find(binding.Path);
        if (transform is null)
        {
            Log.Warning($"Clip '{clip.Name}' animates '{binding.Path}', which is not under '{_root.Entity.Name}'.");
            return -1;
        }
        var entity = transform.Entity;
        var property = binding.Property;
        switch (property)
        {
            // The property's number serves as the offset into the block, so the members up to
            // ScaleZ must be numbered from 0 in channel order.
            case <= AnimatedProperty.ScaleZ:
                return TargetFor(PoseTargetKind.Transform, transform, "") + (int)property;
            case AnimatedProperty.Active:
                return TargetFor(PoseTargetKind.Active, entity, "");
            case AnimatedProperty.ComponentEnabled:
                {
                    var behaviour = FindBehaviour(entity, binding.Name);
                    if (behaviour is null)
                    {
                        Log.Warning($"Clip '{clip.Name}' switches a '{binding.Name}' that '{entity.Name}' does not have.");
                        return -1;
                    }
                    // The name is left out of the key because the behaviour itself identifies the
                    // target; a base and a derived type name that find the same component share
                    // one channel.
                    return TargetFor(PoseTargetKind.ComponentEnabled, behaviour, "");
                }
            default:
                {
                    if (entity.GetComponent<IMaterialAnimationTarget>() is not EngineObject holder)
                    {
                        Log.Warning($"Clip '{clip.Name}' colours '{entity.Name}', which has no material to animate.");
                        return -1;
                    }
                    return property == AnimatedProperty.MaterialFloat
                        ? TargetFor(PoseTargetKind.MaterialFloat, holder, binding.Name)
                        : TargetFor(PoseTargetKind.MaterialColor, holder, binding.Name) + (property - AnimatedProperty.ColorR);
                }
        }
    }

    private static Behaviour? FindBehaviour(Entity entity, string typeName)
    {
        foreach (var component in entity.GetComponents<Behaviour>())
        {
            // Climbing the base types lets a clip name a base class. Namespaces are ignored, and
            // the first matching component wins.
            for (var type = component.GetType(); type is not null; type = type.BaseType)
            {
                if (type.Name == typeName)
                {
                    return component;
                }
            }
        }
        return null;
    }

    private int TargetFor(PoseTargetKind kind, EngineObject target, string name)
    {
        if (_targetIndex.TryGetValue((target, kind, name), out var index))
        {
            return _targets[index].First;
        }
        var count = kind switch
        {
            PoseTargetKind.Transform => TransformChannels,
            PoseTargetKind.MaterialColor => 4,
            _ => 1,
        };
        var first = _channelCount;
        // Room must exist before CaptureRest writes into _rest.
        Grow(first + count);
        _channelCount = first + count;
        CaptureRest(kind, target, name, first);
        _targetIndex[(target, kind, name)] = _targets.Count;
        _targets.Add(new PoseTarget(kind, target, name, first, count));
        return first;
    }

    private void CaptureRest(PoseTargetKind kind, EngineObject target, string name, int f)
    {
        switch (kind)
        {
            case PoseTargetKind.Transform:
                {
                    var t = (Transform)target;
                    var p = t.LocalPosition;
                    var e = t.LocalEulerAngles;
                    var q = t.LocalRotation;
                    var s = t.LocalScale;
                    // Both rotation forms are stored because either kind of curve may drive this
                    // target later.
                    ReadOnlySpan<float> values = [p.X, p.Y, p.Z, Signed(e.X), Signed(e.Y), Signed(e.Z), q.X, q.Y, q.Z, q.W, s.X, s.Y, s.Z];
                    values.CopyTo(_rest.AsSpan(f));
                    break;
                }
            case PoseTargetKind.Active:
                _rest[f] = ((Entity)target).ActiveSelf ? 1f : 0f;
                break;
            case PoseTargetKind.ComponentEnabled:
                _rest[f] = ((Behaviour)target).Enabled ? 1f : 0f;
                break;
            case PoseTargetKind.MaterialColor:
                {
                    // Without a material at binding time, white becomes the rest colour and stays
                    // so.
                    var c = ((IMaterialAnimationTarget)target).AnimatedMaterial.OrNull()?.GetColor(name) ?? Rendering.Color.White;
                    ReadOnlySpan<float> values = [c.R, c.G, c.B, c.A];
                    values.CopyTo(_rest.AsSpan(f));
                    break;
                }
            case PoseTargetKind.MaterialFloat:
                _rest[f] = ((IMaterialAnimationTarget)target).AnimatedMaterial.OrNull()?.GetFloat(name) ?? 0f;
                break;
        }
    }

    // Rest angles in (-180, 180], so a clip swinging either side of zero blends the short way.
    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    private void Grow(int size)
    {
        if (size <= _rest.Length)
        {
            return;
        }
        // At least doubling keeps resizes rare: needing 17 from 16 gives 32. Resize copies the old
        // contents, so sums already added in this pose survive.
        var capacity = Math.Max(size, _rest.Length * 2);
        Array.Resize(ref _rest, capacity);
        Array.Resize(ref _sum, capacity);
        Array.Resize(ref _weight, capacity);
    }

    private sealed record ClipChannels(int Version, int[] Channels);
}
