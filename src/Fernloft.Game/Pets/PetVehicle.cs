using System.Collections;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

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

    public Animator? VehicleAnimator;
    public Transform? HeadJoint;
    public Transform? AttachPointTransform;
    public AudioSource? IdleLoopSound;
    public AudioSource? StartSound;
    public AudioSource? RunningLoopSound;
    public float RunningLoopStartDelay = 2.5f;
    public AudioSource? LaneChangeSound;
    public AudioSource? JumpSound;
    public AudioSource? CrashSound;
    public AudioSource? SlideSound;

    private Transform? _petHead;
    private PetMesh? _containedPet;
    private int _remainingHits;
    private VehicleDef? _vehicleDef;
    private bool _sfxLoaded;
    private bool _listening;

    public VehicleDef? VehicleDef => _vehicleDef;

    public int RemainingHits => _remainingHits;

    public Transform AttachPoint => AttachPointTransform.Exists() ? AttachPointTransform : Transform;

    public PetMesh? ContainedPet => _containedPet;

    /// <summary>Seats the pet and starts the engine's idle loop.</summary>
    public void Setup(VehicleDef? inDef, PetMesh inPet, int inHits)
    {
        _vehicleDef = inDef;
        _containedPet = inPet;
        inPet.EnterVehicle(VehicleAnimator);
        inPet.Transform.SetParent(Transform, true);
        _petHead = inPet.Transform.FindChildByName("Game_Node");
        _remainingHits = inHits;
        LoadSfx();
        if (!_listening)
        {
            CoreMessageManager.AddListener<Message>(StartledEvent, OnStartled, "", this);
            _listening = true;
        }
        Play(IdleLoopSound);
    }

    /// <summary>One hit absorbed; the last one takes the pet out and ends the vehicle.</summary>
    public void TakeDamage()
    {
        Play(CrashSound);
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
        var idle = VehicleAnimator.Exists() && VehicleAnimator.CurrentStateName == "Idle";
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

    public void PlayLaneChangeSound() => Play(LaneChangeSound);

    public void PlayJumpSound() => Play(JumpSound);

    public void PlaySlideSound() => Play(SlideSound);

    protected override void OnLateFrame()
    {
        if (HeadJoint.Exists() && _petHead.Exists())
        {
            _petHead.Rotation = HeadJoint.Rotation;
            _petHead.Position = HeadJoint.Position;
        }
    }

    protected override void OnDestroyed()
    {
        StopListening();
        GCR.instance.OrNull()?.StartRoutine(UnloadSfx());
    }

    /// <summary>The pet is startled at the run's start: the engine starts and, after a delay, runs.</summary>
    private void OnStartled(Message inMessage)
    {
        Stop(IdleLoopSound);
        Play(StartSound);
        StartRoutine(StartVehicleRunningLoopDelayed(RunningLoopStartDelay));
    }

    public IEnumerator StartVehicleRunningLoopDelayed(float inDelay)
    {
        if (inDelay > 0f)
        {
            yield return Wait.Seconds(inDelay);
        }
        Play(RunningLoopSound);
    }

    /// <summary>Replaces each sound template by an instance under the pet.</summary>
    private void LoadSfx()
    {
        if (_sfxLoaded || !_containedPet.Exists())
        {
            return;
        }
        var parent = _containedPet.Transform;
        IdleLoopSound = Instance(IdleLoopSound, parent);
        StartSound = Instance(StartSound, parent);
        RunningLoopSound = Instance(RunningLoopSound, parent);
        LaneChangeSound = Instance(LaneChangeSound, parent);
        JumpSound = Instance(JumpSound, parent);
        CrashSound = Instance(CrashSound, parent);
        SlideSound = Instance(SlideSound, parent);
        _sfxLoaded = true;
    }

    /// <summary>Releases the sound instances, the crash sound once it has been heard.</summary>
    public IEnumerator UnloadSfx()
    {
        if (!_sfxLoaded)
        {
            yield break;
        }
        foreach (var sound in new[] { IdleLoopSound, StartSound, RunningLoopSound, LaneChangeSound, JumpSound, SlideSound })
        {
            if (sound.Exists())
            {
                EngineObject.Destroy(sound.Entity);
            }
        }
        var crash = CrashSound;
        if (crash.Exists())
        {
            yield return Wait.Seconds(0.25f);
            while (crash.Exists() && crash.IsPlaying)
            {
                yield return null;
            }
            if (crash.Exists())
            {
                EngineObject.Destroy(crash.Entity);
            }
        }
        _sfxLoaded = false;
    }

    private void StopListening()
    {
        if (_listening)
        {
            CoreMessageManager.RemoveListener<Message>(StartledEvent, OnStartled, "", this);
            _listening = false;
        }
    }

    private static AudioSource? Instance(AudioSource? inTemplate, Transform inParent)
        => inTemplate.Exists() ? Entity.Clone(inTemplate, inParent) : null;

    private static void Play(AudioSource? inSound) => inSound.OrNull()?.Play();

    private static void Stop(AudioSource? inSound) => inSound.OrNull()?.Stop();

    /// <summary>Authoring: finds the animator on the first child and the named joints.</summary>
    public void Reset()
    {
        VehicleAnimator = Transform.ChildCount > 0 ? Transform.GetChild(0).Entity.GetComponent<Animator>() : null;
        HeadJoint = Transform.FindChildByName("Head_jnt");
        AttachPointTransform = Transform.FindChildByName("Vehicle_FX_Attach");
    }
}
