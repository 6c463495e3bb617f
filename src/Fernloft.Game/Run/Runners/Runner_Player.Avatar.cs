using System.Collections;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>The pet model, then the death and fright effects on it and the coin burst at its attach point.</summary>
    protected override IEnumerator SetupAvatar(string? inPetDefID)
    {
        var setup = base.SetupAvatar(inPetDefID);
        while (setup.MoveNext())
        {
            yield return setup.Current;
        }
        if (!_petMesh.Exists())
        {
            yield break;
        }
        _petAttachInfo = _petMesh.GetComponent<PetAttachInfo>();
        _petAttachInfo.OrNull()?.AttachFX(_cameraSplatFX, _waterFX, _fallingFX, _startledFX);
        if (_coinCollectFX.Exists())
        {
            _coinCollectFX.Transform.SetParent(_petMesh.AttachPoint, true);
            _coinCollectFX.Transform.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>Keeps at most one effect instance per power-up kind under the pet model's attach point.</summary>
    public void ShowPowerUp(TovikObject_Powerup.PowerupType type, bool show)
    {
        switch (type)
        {
            case TovikObject_Powerup.PowerupType.MAGNET:
                Show(_magnetFX, ref _attachedMagnetFX, show);
                break;
            case TovikObject_Powerup.PowerupType.ARMOR:
                Show(_shieldFX, ref _attachedShieldFX, show);
                break;
            case TovikObject_Powerup.PowerupType.MULTIPLIER:
                Show(_multiplierFX, ref _attachedMultiplierFX, show);
                break;
            case TovikObject_Powerup.PowerupType.SPRING_SHOES:
                Show(_springShoesFX, ref _attachedSpringShoesFX, show);
                break;
        }
    }

    /// <summary>The live effect of a kind, for the HUD and tests; null when it is not shown.</summary>
    public Entity? ShownPowerUp(TovikObject_Powerup.PowerupType type) => type switch
    {
        TovikObject_Powerup.PowerupType.MAGNET => _attachedMagnetFX.OrNull(),
        TovikObject_Powerup.PowerupType.ARMOR => _attachedShieldFX.OrNull(),
        TovikObject_Powerup.PowerupType.MULTIPLIER => _attachedMultiplierFX.OrNull(),
        TovikObject_Powerup.PowerupType.SPRING_SHOES => _attachedSpringShoesFX.OrNull(),
        _ => null,
    };

    private void Show(Entity? template, ref Entity? instance, bool show)
    {
        if (!show)
        {
            if (instance.Exists())
            {
                EngineObject.Destroy(instance);
            }
            instance = null;
            return;
        }
        if (instance.Exists() || !template.Exists())
        {
            return;
        }
        // Without a pet model the effect sits on the runner itself.
        var parent = _petMesh.Exists() ? _petMesh.AttachPoint : Transform;
        instance = Entity.Clone(template, parent, keepWorldPose: false);
        instance.Transform.LocalScale = Vector3.One;
        instance.Transform.LocalRotation = Quaternion.Identity;
        instance.SetActive(true);
    }

    /// <summary>The player record was reloaded: outside a run, a changed pet replaces the model.</summary>
    private void OnGameInfoUpdated(Message inMessage)
    {
        if (_running || !_petMesh.Exists())
        {
            return;
        }
        var selected = UserInfoManager.instance.OrNull()?.SelectedPet;
        if (string.Equals(_petMesh.PetDef?.defID, selected, StringComparison.Ordinal))
        {
            return;
        }
        Vehicle?.DespawnVehicle();
        _petAttachInfo.OrNull()?.DetachFX(Transform);
        _coinCollectFX.OrNull()?.Transform.SetParent(Transform, true);
        EngineObject.Destroy(_petMesh.Entity);
        _petMesh = null;
        _petAttachInfo = null;
        StartRoutine(SetupAvatar(ChoosePetDefID()));
        StartVehicleLoadForSelection();
    }
}
