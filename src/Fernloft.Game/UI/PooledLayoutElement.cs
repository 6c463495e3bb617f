using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>
/// One reusable view of a <see cref="PooledGridLayoutGroup"/>. The grid hands it an item index whenever
/// it moves to another cell; subclasses fill the view for that item and call the base.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("PooledLayoutElement")]
[NothingPlaces("the base of the pooled grid's items; content places its subclasses")]
public class PooledLayoutElement : Behaviour
{
    /// <summary>The item shown, -1 before the first <see cref="Setup"/>.</summary>
    public int elementIndex = -1;

    private UiRect? _rect;

    /// <summary>The view's rectangle, cached because the grid places it every frame.</summary>
    public UiRect Rect => _rect ??= Entity.GetComponent<UiRect>() ?? Entity.AddComponent<UiRect>();

    public virtual void Setup(int inElementIndex) => elementIndex = inElementIndex;
}
