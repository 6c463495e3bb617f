using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Pets;

/// <summary>
/// Shows random pets while the main menu waits: after a whole number of seconds from 1 to 9 a random
/// pet appears here, plays this object's clip and goes, and the wait starts again, until the run's
/// intro starts. "ResetGame" brings the waiting back. The clip's events call the methods by name.
/// </summary>
[RegisteredType("IntroPet")]
public sealed class IntroPet : Behaviour
{
    /// <summary>The list row holding every pet.</summary>
    public const string AllPetsListID = ListDefDefines.AVAILABLEPETS;

    public ClipPlayer? IntroAnimation;

    private PetMesh? _petMesh;
    private float _introAnimationTimer;
    private bool _waitingForIntro = true;

    public PetMesh? ShownPet => _petMesh;

    public float Timer => _introAnimationTimer;

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        Listeners.Listen<Message>(VelkEventID.OnIntroStarted, OnIntroStarted);
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        SetNewWaitTime();
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
    }

    protected override void OnFrame()
    {
        if (_petMesh.Exists() || _introAnimationTimer <= 0f || !_waitingForIntro)
        {
            return;
        }
        _introAnimationTimer -= Time.Delta;
        if (_introAnimationTimer <= 0f)
        {
            StartRoutine(IntroRoutine());
        }
    }

    public void SetNewWaitTime() => _introAnimationTimer = Rng.Range(1, 10);

    public IEnumerator IntroRoutine()
    {
        var list = ListChartData.GetDefWithDefID(AllPetsListID, true);
        if (list is { refs.Count: > 0 } && GCR.instance is { } host)
        {
            var id = list.refs[Rng.Range(0, list.refs.Count)];
            yield return host.StartRoutine(PetMesh.SpawnPetMesh(id, Transform.Position, Transform.Rotation, m => _petMesh = m));
        }
        if (_petMesh.Exists())
        {
            _petMesh.Transform.SetParent(Transform, false);
            _petMesh.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 2f);
            _petMesh.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            _petMesh.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        IntroAnimation.OrNull()?.Play();
    }

    /// <summary>Clip event: the shown pet runs.</summary>
    public void PlayRunAnimation() => _petMesh.OrNull()?.SetAnimatorTriggerRun();

    /// <summary>Clip event: the shown pet stops and idles.</summary>
    public void PlayIdleAnimation() => _petMesh.OrNull()?.SetTriggerIdle();

    /// <summary>Clip event at the end: the pet goes and, while the menu still waits, a new wait starts.</summary>
    public void OnAnimationEnded()
    {
        if (_petMesh.Exists())
        {
            EngineObject.Destroy(_petMesh.Entity);
        }
        _petMesh = null;
        if (_waitingForIntro)
        {
            SetNewWaitTime();
        }
    }

    private void OnIntroStarted(Message inMessage) => _waitingForIntro = false;

    private void OnResetGame(ResetGameMessage inMessage)
    {
        _waitingForIntro = true;
        SetNewWaitTime();
    }

    /// <summary>Authoring: takes this object's clip player and keeps it from playing by itself.</summary>
    public void Reset()
    {
        IntroAnimation = Entity.GetComponent<ClipPlayer>();
        if (IntroAnimation.Exists())
        {
            IntroAnimation.PlayAutomatically = false;
        }
    }
}
