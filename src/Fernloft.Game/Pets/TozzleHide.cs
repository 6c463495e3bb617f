using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Pets;

/// <summary>Hides one object while the den camera's collider is inside this trigger, so the camera never looks through it.</summary>
[RegisteredType("TozzleHide")]
public sealed class TozzleHide : Behaviour, ITriggerHandler
{
    public const string CameraColliderTag = "DenCamera_Collider";

    public Entity? mesh2Hide;

    public void OnTriggerEnter(Collider other) => Show(other, false);

    public void OnTriggerStay(Collider other) => Show(other, false);

    public void OnTriggerExit(Collider other) => Show(other, true);

    private void Show(Collider other, bool visible)
    {
        if (mesh2Hide.Exists() && other.Exists() && other.Entity.CompareTag(CameraColliderTag))
        {
            mesh2Hide.SetActive(visible);
        }
    }
}
