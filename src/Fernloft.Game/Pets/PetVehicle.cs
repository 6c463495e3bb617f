using System.Collections;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.Pets;

/// <summary>
/// The root of a vehicle model: seats the runner's pet, whose animations then play on the vehicle's
/// animator, makes the pet's head follow the vehicle's head joint, absorbs a number of hits and plays
/// its engine, lane, jump, slide and crash sounds. Its sounds hang under the pet, so a crash that ends
/// the vehicle is still heard to its end.
/// </summary>
[RegisteredType("PetVehicle")]
public sealed class PetVehicle : Behaviour
{
    public const string StartledEvent = "OnAnim_Startled";

    public Animator? _animator;
    public Transform? _headJoint;
    public Transform? _attachPoint;
    public CoreAudioSource? _vehicleIdleLoop;
    public CoreAudioSource? _vehicleStart;
    public CoreAudioSource? _vehicleRunningLoop;
    public float _vehicleRunningLoopStartDelay = 2.5f;
    public CoreAudioSource? _vehicleLaneChange;
    public CoreAudioSource? _vehicleJump;
    public CoreAudioSource? _vehicleCrash;
    public CoreAudioSource? _vehicleSlide;

    private Transform? _petHead;
    private PetMesh? _containedPet;
    private int _remainingHits;
    private VehicleDef? _vehicleDef;
    private bool _sfxLoaded;
    private BusListeners? _listeners;
    private BusListener? _startledListener;

    public VehicleDef? VehicleDef => _vehicleDef;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    public int RemainingHits => _remainingHits;

    public Transform AttachPoint => _attachPoint.Exists() ? _attachPoint : Transform;

    public PetMesh? ContainedPet => _containedPet;

    /// <summary>The animator that plays the rider's animations while it rides.</summary>
    public Animator? VehicleAnimator => _animator.OrNull();

    /// <summary>Seats the pet and starts the engine's idle loop.</summary>
    public void Setup(VehicleDef? inDef, PetMesh inPet, int inHits)
    {
        _vehicleDef = inDef;
        _containedPet = inPet;
        inPet.EnterVehicle(_animator);
        inPet.Transform.SetParent(Transform, true);
        _petHead = inPet.Transform.FindChildByName("Game_Node");
        _remainingHits = inHits;
        LoadSfx();
        _startledListener = Listeners.Listen<Message>(StartledEvent, OnStartled);
        Play(_vehicleIdleLoop);
    }

    /// <summary>One hit absorbed; the last one takes the pet out and ends the vehicle.</summary>
    public void TakeDamage()
    {
        Play(_vehicleCrash);
        _remainingHits--;
        if (_remainingHits <= 0)
        {
            DespawnVehicle();
        }
    }

    /// <summary>Puts the pet back under the vehicle's parent, running unless the vehicle idles, and destroys the vehicle.</summary>
    public void DespawnVehicle()
    {
        if (!_containedPet.Exists())
        {
            return;
        }
        StopListening();
        var pet = _containedPet;
        _containedPet = null;
        pet.Transform.SetParent(Transform.Parent, true);
        var idle = _animator.Exists() && _animator.CurrentStateName == "Idle";
        pet.ExitVechicle(!idle);
        if (_petHead.Exists())
        {
            _petHead.LocalRotation = System.Numerics.Quaternion.Identity;
            _petHead.LocalPosition = System.Numerics.Vector3.Zero;
        }
        _petHead = null;
        EngineObject.Destroy(Entity);
    }

    public void DestroyVehicle() => DespawnVehicle();

    protected override void OnStarted()
    {
        Listeners.Listen<InputMessage>(VelkEventID.OnInputAction, OnSwipe);
    }

    protected override void OnLateFrame()
    {
        if (_headJoint.Exists() && _petHead.Exists())
        {
            _petHead.Rotation = _headJoint.Rotation;
            _petHead.Position = _headJoint.Position;
        }
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
        GCR.instance.OrNull()?.StartRoutine(UnloadSfx());
    }

    /// <summary>The pet is startled at the run's start: the engine starts and, after a delay, runs.</summary>
    private void OnStartled(Message inMessage)
    {
        if (!Entity.Exists())
        {
            StopListening();
            return;
        }
        Stop(_vehicleIdleLoop);
        Play(_vehicleStart);
        StartRoutine(StartVehicleRunningLoopDelayed(_vehicleRunningLoopStartDelay));
    }

    /// <summary>Moves make their sound only while a run is under way and not paused.</summary>
    public void OnSwipe(InputMessage inMessage)
    {
        if (VelkGameManager.instance.OrNull() is not { } game || !game.PlayerIsRunning || game.IsPaused())
        {
            return;
        }
        switch (inMessage.Action)
        {
            case InputAction.SwipeLeft:
            case InputAction.SwipeRight:
                Play(_vehicleLaneChange);
                break;
            case InputAction.SwipeUp:
                Play(_vehicleJump);
                break;
            case InputAction.SwipeDown:
                Play(_vehicleSlide);
                break;
        }
    }

    public IEnumerator StartVehicleRunningLoopDelayed(float inDelay)
    {
        if (inDelay > 0f)
        {
            yield return Wait.Seconds(inDelay);
        }
        Play(_vehicleRunningLoop);
    }

    /// <summary>Replaces each sound template by an instance under the pet.</summary>
    public void LoadSfx()
    {
        if (_sfxLoaded || !_containedPet.Exists())
        {
            return;
        }
        var parent = _containedPet.Transform;
        _vehicleIdleLoop = Instance(_vehicleIdleLoop, parent);
        _vehicleStart = Instance(_vehicleStart, parent);
        _vehicleRunningLoop = Instance(_vehicleRunningLoop, parent);
        _vehicleLaneChange = Instance(_vehicleLaneChange, parent);
        _vehicleJump = Instance(_vehicleJump, parent);
        _vehicleCrash = Instance(_vehicleCrash, parent);
        _vehicleSlide = Instance(_vehicleSlide, parent);
        _sfxLoaded = true;
    }

    /// <summary>Releases the sound instances, the crash sound once it has been heard.</summary>
    public IEnumerator UnloadSfx()
    {
        if (!_sfxLoaded)
        {
            yield break;
        }
        DestroySound(_vehicleIdleLoop);
        DestroySound(_vehicleStart);
        DestroySound(_vehicleRunningLoop);
        DestroySound(_vehicleLaneChange);
        DestroySound(_vehicleJump);
        DestroySound(_vehicleSlide);
        var crash = _vehicleCrash;
        if (crash.Exists())
        {
            yield return Wait.Seconds(0.25f);
            while (crash.Exists() && crash.IsPlaying)
            {
                yield return null;
            }
            DestroySound(crash);
        }
        _sfxLoaded = false;
    }

    private void StopListening()
    {
        _startledListener?.Drop();
        _startledListener = null;
    }

    private static void DestroySound(CoreAudioSource? inSound)
    {
        if (inSound.Exists())
        {
            EngineObject.Destroy(inSound.Entity);
        }
    }

    private static CoreAudioSource? Instance(CoreAudioSource? inTemplate, Transform inParent)
    {
        if (!inTemplate.Exists())
        {
            return null;
        }
        var copy = Entity.Clone(inTemplate, inParent);
        copy.Entity.SetActive(true);
        return copy;
    }

    private static void Play(CoreAudioSource? inSound) => VelkAudioManager.PlaySFXSound(inSound.OrNull());

    private static void Stop(CoreAudioSource? inSound) => inSound.OrNull()?.Stop();

    /// <summary>Authoring: finds the animator on the first child and the named joints.</summary>
    public void Reset()
    {
        _animator = Transform.ChildCount > 0 ? Transform.GetChild(0).Entity.GetComponent<Animator>() : null;
        _headJoint = Transform.FindChildByName("Head_jnt");
        _attachPoint = Transform.FindChildByName("Vehicle_FX_Attach");
    }
}
