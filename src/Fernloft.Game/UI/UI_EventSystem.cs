using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>
/// The one object that stands for the interface's event handling, kept across scene loads; a second one
/// removes itself at creation and leaves the first as the instance.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_EventSystem")]
public sealed class UI_EventSystem : Behaviour
{
    private static readonly RuntimeSlot<UI_EventSystem?> _instanceSlot = new();
    private static UI_EventSystem? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public static UI_EventSystem? instance => _instance.OrNull();

    protected override void OnCreated()
    {
        if (_instance.Exists() && !ReferenceEquals(_instance, this))
        {
            EngineObject.Destroy(Entity);
            return;
        }
        _instance = this;
        Entity.KeepAcrossScenes();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
