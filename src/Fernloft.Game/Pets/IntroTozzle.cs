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
    public ClipPlayer? IntroAnimation;

    /// <summary>The companion, set in the scene.</summary>
    public PetFollower? Tozzle;

    protected override void OnStarted()
    {
        CoreMessageManager.AddListener(VelkEventID.OnIntroStarted, OnIntroStarted, "", this);
        CoreMessageManager.AddListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
        Init();
    }

    protected override void OnDestroyed()
    {
        CoreMessageManager.RemoveListener(VelkEventID.OnIntroStarted, OnIntroStarted, "", this);
        CoreMessageManager.RemoveListener<ResetGameMessage>(VelkEventID.OnResetGame, OnResetGame, "", this);
    }

    /// <summary>Takes the companion into the rig.</summary>
    public void Init()
    {
        if (!Tozzle.Exists())
        {
            return;
        }
        var companion = Tozzle.Transform;
        companion.SetParent(Transform, false);
        companion.LocalScale = new Vector3(2f, 2f, 2f);
        companion.LocalPosition = Vector3.Zero;
        Tozzle.SetIsFollowing(false);
        Tozzle.ShowCart(false);
    }

    public void PlayIntro() => IntroAnimation.OrNull()?.Play();

    /// <summary>Clip event: the outfit plays its first intro move.</summary>
    public void PlayIntroSequenceA() => Tozzle.OrNull()?.PetMesh.OrNull()?.SetTriggerIntroSequenceA();

    /// <summary>Clip event: the outfit plays its second intro move.</summary>
    public void PlayIntroSequenceB() => Tozzle.OrNull()?.PetMesh.OrNull()?.SetTriggerIntroSequenceB();

    /// <summary>Clip event at the end: Tozzle joins the run and the rig goes back to the clip's first frame.</summary>
    public void OnAnimationEnded()
    {
        if (Tozzle.Exists())
        {
            Tozzle.Transform.SetParent(null, true);
            Tozzle.Transform.LocalRotation = Quaternion.Identity;
            Tozzle.OnIntroEnded();
        }
        if (IntroAnimation.Exists())
        {
            IntroAnimation.Play();
            IntroAnimation.Rewind();
            IntroAnimation.Sample();
            IntroAnimation.Stop();
        }
    }

    private void OnIntroStarted(Message inMessage) => PlayIntro();

    private void OnResetGame(ResetGameMessage inMessage) => Init();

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
