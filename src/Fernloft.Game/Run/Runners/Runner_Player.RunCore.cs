using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

/// <summary>The members of the player's runner that the run controller and the power-ups use.</summary>
public partial class Runner_Player : Runner
{
    /// <summary>Hits and deadly ground never harm the runner.</summary>
    public bool godMode;

    public float jumpToFlySpeed = 12f;
    public float flySpeed = 30f;

    [NotSaved]
    protected bool _pouncing;

    [NotSaved]
    protected bool _died;

    [NotSaved]
    protected bool _canPounce = true;

    [NotSaved]
    protected PetVehicle? _vehicle;

    public bool Pouncing => _pouncing;

    public bool Died => _died;

    public PetVehicle? Vehicle => _vehicle.OrNull();

    /// <summary>The input-test controls and the run settings set these; the gestures keep their own thresholds.</summary>
    public void SetTouchInputMagnitudes(float inXMag, float inYMag)
    {
    }

    /// <summary>Refuses pounces for a while of real time, so the tap that closes the tutorial cannot start a second one.</summary>
    public IEnumerator DisablePounce(float inTimeToDisable)
    {
        _canPounce = false;
        yield return Wait.RealSeconds(inTimeToDisable);
        _canPounce = true;
    }

    /// <summary>Tells the run how the death was paid for, then brings the runner back.</summary>
    public void Save(SaveType inSaveType)
    {
        CoreMessageManager.SendMessage(VelkEventID.OnPlayerSaved, new PlayerSavedMessage(inSaveType));
        ResetForSave(true);
    }

    /// <summary>Puts the runner back on the middle lane, running.</summary>
    public void ResetForSave(bool inWasDead)
    {
        StopAllRoutines();
        _currentLaneIndex = 1;
        _died = false;
        if (inWasDead)
        {
            _petMesh.OrNull()?.SetAnimatorTriggerSaved();
        }
    }

    /// <summary>Keeps at most one effect per power-up kind under the pet's attach point; kinds without one are ignored.</summary>
    public void ShowPowerUp(TovikObject_Powerup.PowerupType inType, bool inShow)
    {
        var slot = (int)inType;
        if (slot < 0 || slot >= _powerUpFXTemplates.Length || _powerUpFXTemplates[slot] is not { } template)
        {
            return;
        }
        var shown = _attachedPowerUpFX[slot].OrNull();
        if (!inShow)
        {
            if (shown is not null)
            {
                Entity.Destroy(shown);
            }
            _attachedPowerUpFX[slot] = null;
            return;
        }
        var pet = PetMesh;
        if (shown is not null || pet is null)
        {
            return;
        }
        var made = Entity.Clone(template, pet.AttachPoint);
        made.Transform.LocalScale = System.Numerics.Vector3.One;
        made.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        _attachedPowerUpFX[slot] = made;
    }

    /// <summary>The effect shown for a power-up kind, or null.</summary>
    public Entity? PowerUpFX(TovikObject_Powerup.PowerupType inType) => _attachedPowerUpFX[(int)inType].OrNull();

    public Entity? _magnetFX;
    public Entity? _shieldFX;
    public Entity? _multiplierFX;
    public Entity? _springShoesFX;

    private Entity?[] _powerUpFXTemplates => new[] { null, _magnetFX, _shieldFX, _multiplierFX, null, _springShoesFX, null };

    [NotSaved]
    private readonly Entity?[] _attachedPowerUpFX = new Entity?[7];
}
