using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>
/// A grid for a scroll list of many items shown by few views. The content is sized for every item, but
/// only the views that fit the viewport plus an overflow margin exist; a view that scrolls out on one side
/// takes the next item on the other and moves to its cell. Per frame it allocates nothing.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("PooledGridLayoutGroup")]
public sealed partial class PooledGridLayoutGroup : UiLayoutGroup
{
    public int m_ItemCount;

    /// <summary>Extra length beyond the viewport, in the content's units, that stays populated.</summary>
    public float m_ViewportOverflow;

    public PooledLayoutElement? m_ItemPrefab;

    public UiScrollView? m_ScrollRect;

    public Corner m_StartCorner = Corner.UpperLeft;

    public Axis m_StartAxis = Axis.Horizontal;

    public Vector2 m_CellSize = new(100, 100);

    public Vector2 m_Spacing;

    public Constraint m_Constraint = Constraint.FixedColumnCount;

    public int m_ConstraintCount = 2;

    [Saved]
    [MayBeEmpty("the pool's live views, made at run time")]
    private readonly List<PooledLayoutElement> m_LayoutElements = new();

    [NotSaved] private float m_LastHorizontalScrollbarValue;
    [NotSaved] private float m_LastVerticalScrollbarValue;
    [NotSaved] private int m_FittableElements;
    [NotSaved] private int m_LowerElementIndex;
    [NotSaved] private bool m_indicesChangedLastCheck;
    [NotSaved] private bool m_indiciesCheckedThisFrame;
    [NotSaved] private bool m_initialized;
    [NotSaved] private bool m_ignoreNextScrollbarUpdate;
    [NotSaved] private bool m_ignroeNextScrollRectUpdate;
    [NotSaved] private int m_ColumnCount;
    [NotSaved] private int m_RowCount;
    [NotSaved] private Action<Vector2>? _onScroll;
    [NotSaved] private Action<float>? _onHorizontalBar;
    [NotSaved] private Action<float>? _onVerticalBar;

    public int ItemCount
    {
        get => m_ItemCount;
        set
        {
            m_ItemCount = value;
            if (IsActiveAndEnabled)
            {
                CreateElements();
            }
        }
    }

    public float ViewportOverflow { get => m_ViewportOverflow; set => m_ViewportOverflow = value; }

    public Corner startCorner { get => m_StartCorner; set => m_StartCorner = value; }

    public Axis startAxis { get => m_StartAxis; set => m_StartAxis = value; }

    public Vector2 cellSize { get => m_CellSize; set => m_CellSize = value; }

    public Vector2 spacing { get => m_Spacing; set => m_Spacing = value; }

    public Constraint constraint { get => m_Constraint; set => m_Constraint = value; }

    /// <summary>At least 1: smaller writes are raised.</summary>
    public int constraintCount { get => m_ConstraintCount; set => m_ConstraintCount = Math.Max(1, value); }

    public PooledLayoutElement? ItemPrefab => m_ItemPrefab;

    public UiScrollView? ScrollRect => m_ScrollRect;

    public int m_UpperElementIndex => m_FittableElements + m_LowerElementIndex - 1;

    public int FittableElements => m_FittableElements;

    public int LowerElementIndex => m_LowerElementIndex;

    public int ColumnCount => m_ColumnCount;

    public int RowCount => m_RowCount;

    /// <summary>The live views, in item order after each scroll.</summary>
    public IReadOnlyList<PooledLayoutElement> Elements => m_LayoutElements;

    protected override void OnLateFrame()
    {
        if (!m_initialized)
        {
            Initialize();
            return;
        }
        if (m_indicesChangedLastCheck && !m_indiciesCheckedThisFrame)
        {
            // A fast scroll that must move several rows of views is finished over the next frames.
            UpdateElementIndices(0);
        }
        m_indiciesCheckedThisFrame = false;
    }

    protected override void OnDestroyed()
    {
        var scroll = m_ScrollRect.OrNull();
        if (scroll is not null && _onScroll is not null)
        {
            scroll.ValueChanged.RemoveListener(_onScroll);
            if (_onHorizontalBar is not null)
            {
                scroll.HorizontalScrollbar.OrNull()?.ValueChanged.RemoveListener(_onHorizontalBar);
            }
            if (_onVerticalBar is not null)
            {
                scroll.VerticalScrollbar.OrNull()?.ValueChanged.RemoveListener(_onVerticalBar);
            }
        }
        base.OnDestroyed();
    }

    private void Initialize()
    {
        var scroll = m_ScrollRect.OrNull();
        if (scroll is not null)
        {
            _onScroll ??= OnScrollRectValueChanged;
            scroll.ValueChanged.AddListener(_onScroll);
            if (scroll.HorizontalScrollbar.OrNull() is { } h)
            {
                _onHorizontalBar ??= OnHorizontalScrollbarValueChanged;
                h.ValueChanged.AddListener(_onHorizontalBar);
                m_LastHorizontalScrollbarValue = h.Value;
            }
            if (scroll.VerticalScrollbar.OrNull() is { } v)
            {
                _onVerticalBar ??= OnVerticalScrollbarValueChanged;
                v.ValueChanged.AddListener(_onVerticalBar);
                m_LastVerticalScrollbarValue = v.Value;
            }
        }
        CreateElements();
        m_initialized = true;
    }

    /// <summary>Takes the scroll view on this object or the nearest parent.</summary>
    public void AutoAssignScrollRect() => m_ScrollRect = Entity.GetComponentInParent<UiScrollView>();

    public void AutoSetViewportOverflow()
        => m_ViewportOverflow = m_Constraint == Constraint.FixedColumnCount ? 2 * (m_CellSize.Y + m_Spacing.Y) : 2 * (m_CellSize.X + m_Spacing.X);

    /// <summary>Fills every view again for the item it shows.</summary>
    public void RefreshElements()
    {
        for (var i = 0; i < m_LayoutElements.Count; i++)
        {
            var view = m_LayoutElements[i];
            if (view.Exists())
            {
                view.Setup(view.elementIndex);
            }
        }
    }
}
