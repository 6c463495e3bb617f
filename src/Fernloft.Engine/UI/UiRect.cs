using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// An anchored rectangle on an entity, y up. Anchors are fractions of the parent's rectangle, the pivot a
/// fraction of this one; the anchored position is the pivot's offset from the anchor reference point and
/// the size delta what the size adds to the anchors' span. It places the entity's transform; a transform
/// moved from outside (a tween, a world move) is read back as a new anchored position.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiRect")]
public sealed class UiRect : Behaviour
{
    [Saved] private Vector2 _anchorMin = new(0.5f, 0.5f);
    [Saved] private Vector2 _anchorMax = new(0.5f, 0.5f);
    [Saved] private Vector2 _pivot = new(0.5f, 0.5f);
    [Saved] private Vector2 _anchoredPosition;
    [Saved] private Vector2 _sizeDelta = new(100, 100);
    [Saved] private Vector2 _applied;
    [Saved] private bool _hasApplied;

    /// <summary>Set on a canvas's own rectangle: its size and placement come from the screen.</summary>
    internal bool IsCanvasRoot { get; set; }

    internal Vector2 CanvasSize { get; set; }

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set
        {
            _anchorMin = value;
            Apply();
        }
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set
        {
            _anchorMax = value;
            Apply();
        }
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set
        {
            _pivot = value;
            Apply();
        }
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchoredPosition;
        }
        set
        {
            Sync();
            _anchoredPosition = value;
            Apply();
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set
        {
            _sizeDelta = value;
            Apply();
        }
    }

    /// <summary>Sets the size on both axes keeping the anchors.</summary>
    public Vector2 Size
    {
        get => IsCanvasRoot ? CanvasSize : (ParentSize() * (_anchorMax - _anchorMin)) + _sizeDelta;
        set
        {
            _sizeDelta = value - (ParentSize() * (_anchorMax - _anchorMin));
            Apply();
        }
    }

    /// <summary>The rectangle in this entity's local space: x, y of the lower-left corner, then width and height.</summary>
    public UiRectangle Rect
    {
        get
        {
            var size = Size;
            return new UiRectangle(-_pivot * size, size);
        }
    }

    /// <summary>Sets anchors, pivot and placement at once, applying only once.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _anchoredPosition = anchoredPosition;
        _sizeDelta = sizeDelta;
        _hasApplied = false;
        Apply();
    }

    /// <summary>Fills the parent exactly.</summary>
    public void Stretch()
        => Set(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>The four corners in world space: lower left, upper left, upper right, lower right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    /// <summary>
    /// Reparents. Keeping world placement leaves the rectangle where it is on screen and rewrites the anchored
    /// position; otherwise anchors, anchored position and size delta are kept under the new parent.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement)
    {
        if (keepWorldPlacement)
        {
            Transform.SetParent(parent, keepWorldPose: true);
            var local = LocalXY();
            _anchoredPosition = local - AnchorReference();
            _applied = local;
            _hasApplied = true;
        }
        else
        {
            Sync();
            Transform.SetParent(parent, keepWorldPose: false);
            _hasApplied = false;
            Apply();
        }
    }

    /// <summary>Places this entity and its anchored children from the current values.</summary>
    public void Apply()
    {
        if (IsDestroyed)
        {
            return;
        }
        if (!IsCanvasRoot)
        {
            var target = AnchorReference() + _anchoredPosition;
            var lp = Transform.LocalPosition;
            if (lp.X != target.X || lp.Y != target.Y)
            {
                Transform.LocalPosition = new Vector3(target, lp.Z);
            }
            _applied = target;
            _hasApplied = true;
        }
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).Entity.GetComponent<UiRect>();
            if (child is not null)
            {
                child.Sync();
                child.Apply();
            }
        }
    }

    /// <summary>The pivot's position in the parent's space when the anchored position is zero.</summary>
    internal Vector2 AnchorReference()
    {
        var parent = ParentRect(out var has);
        if (!has)
        {
            return Vector2.Zero;
        }
        var lo = parent.Min + (parent.Size * _anchorMin);
        var hi = parent.Min + (parent.Size * _anchorMax);
        return lo + ((hi - lo) * _pivot);
    }

    private void Sync()
    {
        if (IsCanvasRoot || !_hasApplied)
        {
            return;
        }
        var local = LocalXY();
        if (local != _applied)
        {
            // Moved from outside since the last placement: that move is the new anchored position.
            _anchoredPosition += local - _applied;
            _applied = local;
        }
    }

    private Vector2 LocalXY()
    {
        var lp = Transform.LocalPosition;
        return new Vector2(lp.X, lp.Y);
    }

    private Vector2 ParentSize() => ParentRect(out _).Size;

    private UiRectangle ParentRect(out bool has)
    {
        var parent = Transform.Parent;
        var rect = parent?.Entity.GetComponent<UiRect>();
        has = rect is not null;
        return rect is null ? default : rect.Rect;
    }
}
