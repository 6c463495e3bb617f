using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>
/// The companion's intro rig: holds Tozzle at twice its size, not following and without its stroller,
/// plays the intro clip when the run's intro starts and hands Tozzle to the run at the clip's end.
/// "ResetGame" takes it back. The clip's events call the methods by name.
/// </summary>
[RegisteredType("IntroTozzle")]
public sealed class IntroTozzle : Behaviour
{
    public ClipPlayer? _introAnimation;

    /// <summary>The companion, set in the scene.</summary>
    public PetFollower? _tozzle;

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        Listeners.Listen(VelkEventID.OnIntroStarted, OnIntroStarted);
        Listeners.Listen<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame);
        Init();
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
    }

    /// <summary>Takes the companion into the rig.</summary>
    public void Init()
    {
        if (!_tozzle.Exists())
        {
            return;
        }
        var companion = _tozzle.Transform;
        companion.SetParent(Transform, false);
        companion.LocalScale = new Vector3(2f, 2f, 2f);
        companion.LocalPosition = Vector3.Zero;
        _tozzle.SetIsFollowing(false);
        _tozzle.ShowCart(false);
    }

    public void PlayIntro() => _introAnimation.OrNull()?.Play();

    /// <summary>Clip event: the outfit plays its first intro move.</summary>
    public void PlayIntroSequenceA() => _tozzle.OrNull()?.PetMesh.OrNull()?.SetTriggerIntroSequenceA();

    /// <summary>Clip event: the outfit plays its second intro move.</summary>
    public void PlayIntroSequenceB() => _tozzle.OrNull()?.PetMesh.OrNull()?.SetTriggerIntroSequenceB();

    /// <summary>Clip event at the end: Tozzle joins the run and the rig goes back to the clip's first frame.</summary>
    public void OnAnimationEnded()
    {
        if (_tozzle.Exists())
        {
            _tozzle.Transform.SetParent(null, true);
            _tozzle.Transform.LocalRotation = Quaternion.Identity;
            _tozzle.OnIntroEnded();
        }
        if (_introAnimation.Exists())
        {
            _introAnimation.Play();
            _introAnimation.Rewind();
            _introAnimation.Sample();
            _introAnimation.Stop();
        }
    }

    private void OnIntroStarted(Message inMessage) => PlayIntro();

    private void OnResetGame(ResetGameMessage inMessage) => Init();

    /// <summary>Authoring: takes this object's clip player and keeps it from playing by itself.</summary>
    public void Reset()
    {
        _introAnimation = Entity.GetComponent<ClipPlayer>();
        if (_introAnimation.Exists())
        {
            _introAnimation.PlayAutomatically = false;
        }
    }
}
