using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>
/// The interface camera's object, kept across scene loads, with the camera on it cached; a second one
/// removes itself at creation. Nothing in the game reads it: the canvases draw over the screen, and the
/// interface system's own pass stands for the camera, so the object carries none.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("Camera_ZeltaUI")]
public sealed class Camera_ZeltaUI : Behaviour
{
    private static readonly RuntimeSlot<Camera_ZeltaUI?> _instanceSlot = new();
    private static Camera_ZeltaUI? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    [NotSaved] public Camera? cachedCamera;

    public static Camera_ZeltaUI? instance => _instance.OrNull();

    protected override void OnCreated()
    {
        if (_instance.Exists() && !ReferenceEquals(_instance, this))
        {
            EngineObject.Destroy(Entity);
            return;
        }
        _instance = this;
        Entity.KeepAcrossScenes();
        cachedCamera = Entity.GetComponent<Camera>();
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
