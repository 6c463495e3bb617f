using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.UI;

/// <summary>
/// Places its active children (those without an ignoring layout element). Sizes are read bottom-up,
/// placement happens top-down; disabling the group freezes the children where they are.
/// </summary>
public abstract class UiLayoutGroup : Behaviour, IUiLayoutSource
{
    public UiPadding Padding;

    public UiAlignment ChildAlignment = UiAlignment.UpperLeft;

    private readonly float[] _min = new float[2];
    private readonly float[] _preferred = new float[2];
    private readonly float[] _flexible = new float[2];
    private readonly List<UiRect> _children = new();

    public UiRect Rect => Entity.GetComponent<UiRect>() ?? Entity.AddComponent<UiRect>();

    public float MinSize(int axis) => _min[axis];

    public float PreferredSize(int axis) => _preferred[axis];

    public float FlexibleSize(int axis) => _flexible[axis];

    /// <summary>The children it places, as of the last gathering.</summary>
    protected List<UiRect> Children => _children;

    internal void Measure()
    {
        GatherChildren();
        for (var axis = 0; axis < 2; axis++)
        {
            Measure(axis, out _min[axis], out _preferred[axis], out _flexible[axis]);
        }
    }

    internal void Arrange()
    {
        GatherChildren();
        Arrange(0);
        Arrange(1);
    }

    protected abstract void Measure(int axis, out float min, out float preferred, out float flexible);

    protected abstract void Arrange(int axis);

    protected float PaddingOn(int axis) => axis == 0 ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Where content of the given size starts on an axis, after padding and alignment (down from the top on axis 1).</summary>
    protected float StartOffset(int axis, float contentSize)
    {
        var rect = Rect.Size;
        var available = (axis == 0 ? rect.X : rect.Y) - PaddingOn(axis);
        var spare = available - contentSize;
        var fraction = axis == 0 ? ChildAlignment.Across() : ChildAlignment.Down();
        return (axis == 0 ? Padding.Left : Padding.Top) + (spare * fraction);
    }

    private void GatherChildren()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var e = t.GetChild(i).Entity;
            if (!e.ActiveSelf)
            {
                continue;
            }
            var rect = e.GetComponent<UiRect>();
            var element = e.GetComponent<UiLayoutElement>();
            if (rect is not null && (element is null || !element.Enabled || !element.IgnoreLayout))
            {
                _children.Add(rect);
            }
        }
    }
}
