using System.Collections;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Pets;

public sealed partial class PetMesh
{
    /// <summary>
    /// Seats the pet: it shows its riding pose now, and from the next frame the facade drives the
    /// vehicle's animator while the pet's own stands still.
    /// </summary>
    public void EnterVehicle(Animator? inVehicleAnimator)
    {
        _petInVehicle = true;
        OwnAnimator.OrNull()?.Play(VehicleIdleState);
        if (_enterVehicle is not null)
        {
            StopRoutine(_enterVehicle);
        }
        _enterVehicle = StartRoutine(EnterVehicleRoutine(inVehicleAnimator));
    }

    public IEnumerator EnterVehicleRoutine(Animator? inVehicleAnimator)
    {
        yield return null;
        _enterVehicle = null;
        if (!_petInVehicle)
        {
            yield break;
        }
        if (OwnAnimator.Exists())
        {
            OwnAnimator.Enabled = false;
        }
        _animator = inVehicleAnimator.Exists() ? inVehicleAnimator : OwnAnimator;
        if (!InPowerSavingMode)
        {
            EnableSpringBones();
        }
    }

    /// <summary>
    /// Takes the pet out: its own animator drives again, running or as it was. A switch still pending
    /// from an entry in this frame is cancelled, so the pet never binds a vehicle it has left.
    /// </summary>
    public void ExitVechicle(bool inIsRunning)
    {
        _petInVehicle = false;
        if (_enterVehicle is not null)
        {
            StopRoutine(_enterVehicle);
            _enterVehicle = null;
        }
        _animator = OwnAnimator;
        if (OwnAnimator.Exists())
        {
            OwnAnimator.Enabled = true;
            if (inIsRunning)
            {
                OwnAnimator.Play(RunState);
            }
        }
        DisableSpringBones();
    }

    public void EnableSpringBones() => SetSpringBones(true);

    public void DisableSpringBones() => SetSpringBones(false);

    private void SetSpringBones(bool inOn)
    {
        foreach (var bone in _headSpringBones)
        {
            if (bone.Exists())
            {
                bone.Enabled = inOn;
            }
        }
        foreach (var bone in _wingSpringBones)
        {
            if (bone.Exists())
            {
                bone.Enabled = inOn;
            }
        }
    }
}
