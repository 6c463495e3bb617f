/*
 * Passes drags on to a handler looked up once per enabling. OnEnabled scans the components of
 * _forwardTargetObject and keeps the first that implements IUiDragHandler; OnDrag then hands it
 * each event. A changed target, or a handler added later, is picked up only when this object is
 * next enabled.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI;

/// <summary>Passes every drag on its object to another object's drag handler, so an inner list keeps an outer drag working.</summary>
[Fernloft.Engine.Assets.RegisteredType("ForwardDragEvent")]
[NothingPlaces("no window of the game holds a scroll list inside a draggable area")]
public sealed class ForwardDragEvent : Behaviour, IUiDragHandler
{
    public Entity? _forwardTargetObject;

    private IUiDragHandler? _forwardTarget;

    protected override void OnEnabled()
    {
        _forwardTarget = null;
        var target = _forwardTargetObject.OrNull();
        if (target is null)
        {
            return;
        }
        var scratch = new List<Component>();
        target.GetComponents(scratch);
        foreach (var c in scratch)
        {
            if (c is IUiDragHandler handler)
            {
                _forwardTarget = handler;
                return;
            }
        }
    }

    public void OnDrag(UiPointerEvent e)
    {
        // The handler may be destroyed after the lookup, so its existence is checked at each drag;
        // null fails the pattern too.
        if (_forwardTarget is Component c && c.Exists())
        {
            _forwardTarget.OnDrag(e);
        }
    }
}
