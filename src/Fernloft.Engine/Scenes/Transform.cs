/*
 * Stores a position, rotation and scale relative to a parent and derives the world matrix and
 * world rotation from them on demand. Setters write only local values, converting world input
 * through the parent, then call MarkDirty, which flags the whole subtree. The next world read goes
 * through Refresh, which brings the ancestors up to date first and caches the result. Any code
 * that writes a local field or the parent link directly must call MarkDirty as well, or stale
 * world values are returned.
 */
using System.Numerics;

namespace Fernloft.Engine.Scenes;

/// <summary>
/// Placement in a left-handed, y-up world whose +z is ahead. Children are ordered; world values are
/// cached and refreshed lazily when this or an ancestor changes.
/// </summary>
public partial class Transform : Component
{
    private readonly List<Transform> _children = new();
    private Transform? _parent;
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    /// <summary>
    /// This and the world rotation are valid only while the dirty flag is false.
    /// </summary>
    private Matrix4x4 _world = Matrix4x4.Identity;
    private Quaternion _worldRotation = Quaternion.Identity;
    private bool _worldDirty = true;

    /// <summary>Grows whenever this transform's world pose may have changed; lets observers skip unchanged ones.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// Unlike Parent, this can be read on a destroyed transform.
    /// </summary>
    internal Transform? RawParent => _parent;

    /// <summary>
    /// The live list, not a copy: changing it skips the parent links, dirty marking and
    /// notifications.
    /// </summary>
    internal List<Transform> RawChildren => _children;

    public Transform? Parent
    {
        get
        {
            ThrowIfDestroyed();
            return _parent;
        }
        set => SetParent(value, keepWorldPose: true);
    }

    public int ChildCount
    {
        get
        {
            ThrowIfDestroyed();
            return _children.Count;
        }
    }

    public Transform GetChild(int index)
    {
        ThrowIfDestroyed();
        return _children[index];
    }

    public Transform Root
    {
        // Gives the transform itself when it has no parent.
        get
        {
            var t = this;
            while (t._parent is not null)
            {
                t = t._parent;
            }
            return t;
        }
    }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            ThrowIfDestroyed();
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            ThrowIfDestroyed();
            // Normalising on the way in keeps scale out of the rotation, which Refresh turns
            // straight into a matrix.
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            ThrowIfDestroyed();
            _localScale = value;
            MarkDirty();
        }
    }

    /// <summary>Local rotation as Euler angles in degrees (z, then x, then y).</summary>
    public Vector3 LocalEulerAngles
    {
        // Angles are derived from the quaternion, so they can differ from those assigned while
        // meaning the same orientation: 370 degrees cannot come back as 370.
        get => MathUtil.ToEulerDegrees(_localRotation);
        set => LocalRotation = MathUtil.FromEulerDegrees(value);
    }

    public Vector3 Position
    {
        get => LocalToWorldMatrix.Translation;
        set
        {
            ThrowIfDestroyed();
            // Only the local value is stored, so the transform moves along when its parent moves
            // later.
            _localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
            MarkDirty();
        }
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _worldRotation;
        }
        set
        {
            ThrowIfDestroyed();
            // World rotation is parent * local, so the local one is inverse(parent) * world; the
            // order matters because quaternion products do not commute.
            _localRotation = Quaternion.Normalize(_parent is null ? value : Quaternion.Inverse(_parent.Rotation) * value);
            MarkDirty();
        }
    }

    public Vector3 EulerAngles
    {
        get => MathUtil.ToEulerDegrees(Rotation);
        set => Rotation = MathUtil.FromEulerDegrees(value);
    }

    /// <summary>World scale, ignoring skew from rotated, unevenly scaled parents.</summary>
    public Vector3 LossyScale => _parent is null ? _localScale : _parent.LossyScale * _localScale;

    public Matrix4x4 LocalToWorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public Matrix4x4 WorldToLocalMatrix
    {
        get
        {
            // Inverted anew on each read; keep the result when converting many points.
            Matrix4x4.Invert(LocalToWorldMatrix, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// Uses rotation alone, so scale does not change the length of this or the other two axes.
    /// </summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public void SetLocalPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        ThrowIfDestroyed();
        _localPosition = position;
        _localRotation = Quaternion.Normalize(rotation);
        MarkDirty();
    }

    /// <summary>
    /// Runs both setters, so Version rises twice for one call.
    /// </summary>
    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    /// <summary>
    /// The delta is in world axes, whatever the rotation.
    /// </summary>
    public void Translate(Vector3 delta) => Position += delta;

    /// <summary>
    /// Multiplying on the right turns about the object's own axes; on the left it would turn about
    /// the parent's.
    /// </summary>
    public void Rotate(Vector3 eulerDegrees) => LocalRotation = _localRotation * MathUtil.FromEulerDegrees(eulerDegrees);

    /// <summary>
    /// Points take scale, rotation and translation; the direction methods below apply rotation
    /// only.
    /// </summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocalMatrix);

    public Vector3 TransformDirection(Vector3 local) => Vector3.Transform(local, Rotation);

    public Vector3 InverseTransformDirection(Vector3 world) => Vector3.Transform(world, Quaternion.Inverse(Rotation));

    /// <summary>
    /// A transform counts as a child of itself, which SetParent relies on.
    /// </summary>
    public bool IsChildOf(Transform ancestor)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }
        return false;
    }

    public int SiblingIndex
    {
        // Roots are ordered by their scene; a root without a scene reports 0.
        get => _parent is null ? RawEntity.Scene?.RootIndexOf(RawEntity) ?? 0 : _parent._children.IndexOf(this);
        set
        {
            ThrowIfDestroyed();
            if (_parent is null)
            {
                RawEntity.Scene?.MoveRoot(RawEntity, value);
                return;
            }
            var list = _parent._children;
            // Removing first makes Count the last valid slot: of three children two remain, so
            // int.MaxValue clamps to 2, the end.
            list.Remove(this);
            list.Insert(Math.Clamp(value, 0, list.Count), this);
            Runtime.Current.Lifecycle.NotifyHierarchyOrder(_parent);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    public void SetAsFirstSibling() => SiblingIndex = 0;

    /// <summary>
    /// Visits the whole subtree on every call, so each write costs time in proportion to the number
    /// of descendants.
    /// </summary>
    internal void MarkDirty()
    {
        Version++;
        if (_worldDirty)
        {
            // Children were already marked when this one was; only the version needed to move.
            foreach (var child in _children)
            {
                child.MarkDirty();
            }
            return;
        }
        _worldDirty = true;
        foreach (var child in _children)
        {
            child.MarkDirty();
        }
    }

    private void Refresh()
    {
        if (!_worldDirty)
        {
            return;
        }
        // Vectors are rows here, so the leftmost matrix applies first: scale, then rotate, then
        // translate. Another order would let scale or rotation distort the position.
        var local = Matrix4x4.CreateScale(_localScale)
            * Matrix4x4.CreateFromQuaternion(_localRotation)
            * Matrix4x4.CreateTranslation(_localPosition);
        if (_parent is null)
        {
            _world = local;
            _worldRotation = _localRotation;
        }
        else
        {
            // Reading the parent's matrix refreshes it first, so a clean transform has clean
            // ancestors. Local x = 1 under an unrotated parent at x = 10 with scale 2 gives world
            // x = 12.
            _world = local * _parent.LocalToWorldMatrix;
            // Rotation is tracked apart from the matrix, where uneven scale can add skew;
            // normalising stops rounding errors from building up down the chain.
            _worldRotation = Quaternion.Normalize(_parent.Rotation * _localRotation);
        }
        _worldDirty = false;
    }
}
