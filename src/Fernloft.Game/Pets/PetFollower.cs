using System.Collections;
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Pets;

/// <summary>
/// Tozzle, the companion: wears the selected outfit and pushes the selected stroller, trails the
/// runner one physics step late at a distance that eases in on hits and out again, and at a pounce
/// pulls the pet back into its hand and reports the catch to the run. Outside the run's following
/// (intro, falls) it stays where it is.
/// </summary>
[RegisteredType("PetFollower")]
[ManagedBehaviourManager("MessageManager")]
public sealed partial class PetFollower : ManagedBehaviour
{
    public const string HandJoint = "HandR_Jnt";
    public const float TrailDistance = -15f;
    public const float CloseDistance = -8.5f;

    /// <summary>The runner's transform, set in the scene.</summary>
    public Transform? _followTarget;

    /// <summary>The run that the companion follows; when unset, the scene's run controller, if any.</summary>
    [NotSaved] public ICompanionRun? run;

    [NotSaved] private Transform? _petGrabParent;
    [NotSaved] private float _zOffset = TrailDistance;
    [NotSaved] private float _xOffset;
    [NotSaved] private PetMesh? _petMesh;
    [NotSaved] private TozzleOutfitDef? _outfitDef;
    [NotSaved] private Animator? _cartAnimator;
    [NotSaved] private Entity? _cartObject;
    [NotSaved] private TozzleStrollerDef? _cartDef;
    [NotSaved] private Queue<Vector3>? _followFrames;
    [NotSaved] private bool _isFollowing = true;
    [NotSaved] private bool _cartIsShowing = true;
    [NotSaved] private bool _updateAnimations = true;
    [NotSaved] private float _animatorParameterCooldown = 3f;

    /// <summary>The outfit model, or none before the first one has loaded.</summary>
    public PetMesh? PetMesh => _petMesh;

    public Animator? CartAnimator => _cartAnimator;

    public TozzleStrollerDef? CartDef => _cartDef;

    public TozzleOutfitDef? OutfitDef => _outfitDef;

    public Transform? PetGrabParent => _petGrabParent;

    public bool IsFollowing => _isFollowing;

    public bool CartIsShowing => _cartIsShowing;

    public bool UpdateAnimations => _updateAnimations;

    public float ZOffset => _zOffset;

    public float XOffset => _xOffset;

    private ICompanionRun? Run => run ?? Fernloft.Game.Run.VelkGameManager.instance;

    public override void MStart()
    {
        base.MStart();
        if (UserInfoManager.instance is not { } user)
        {
            return;
        }
        if (TozzleOutfitChartData.GetDefWithDefID(user.SelectedTozzleOutfit, false) is { } outfit)
        {
            StartRoutine(SpawnTozzlePetMesh(outfit));
        }
        if (TozzleStrollerChartData.GetDefWithDefID(user.SelectedTozzleStroller, false) is { } stroller)
        {
            StartRoutine(SpawnStroller(stroller));
        }
    }

    public override void MOnEnable()
    {
        base.MOnEnable();
        _isFollowing = false;
        if (_followTarget.Exists())
        {
            _followFrames = new Queue<Vector3>();
        }
        AddListeners();
        StartRoutine(Initialize());
    }

    /// <summary>Once outfit and stroller exist, both start running.</summary>
    public IEnumerator Initialize()
    {
        while (!_petMesh.Exists())
        {
            yield return null;
        }
        _petMesh.SetAnimatorTriggerRun();
        while (!_cartAnimator.Exists())
        {
            yield return null;
        }
        _cartAnimator.SetTrigger(PetMesh.RunTrigger);
    }

    public void SetIsFollowing(bool inFollowing) => _isFollowing = inFollowing;

    /// <summary>Shows or hides the stroller, now and for strollers loaded later.</summary>
    public void ShowCart(bool inShow)
    {
        _cartIsShowing = inShow;
        if (_cartObject.Exists())
        {
            _cartObject.SetActive(inShow);
        }
    }

    /// <summary>The intro rig lets go: the stroller shows, and the companion follows close, then drops back.</summary>
    public void OnIntroEnded()
    {
        ShowCart(true);
        _isFollowing = true;
        if (_cartAnimator.Exists())
        {
            _cartAnimator.SetTrigger(PetMesh.IdleTrigger);
            _cartAnimator.SetTrigger(PetMesh.RunTrigger);
        }
        _zOffset = CloseDistance;
        StartRoutine(PostIntroShowTozzleRoutine());
    }

    public IEnumerator PostIntroShowTozzleRoutine()
    {
        Tweens.Kill(this);
        _zOffset = CloseDistance;
        yield return Engine.Routines.Wait.Seconds(1f);
        TweenZOffset(TrailDistance, 5f);
    }

    /// <summary>Developer check: selects the yeti outfit.</summary>
    public void TestTozzleSelection()
    {
        if (UserInfoManager.instance is { } user)
        {
            user.SelectedTozzleOutfit = "2464";
        }
    }

    /// <summary>Developer check: selects the wheelbarrow.</summary>
    public void TestStrollerSelection()
    {
        if (UserInfoManager.instance is { } user)
        {
            user.SelectedTozzleStroller = "2465";
        }
    }

    private Tween TweenZOffset(float inTo, float inSeconds)
        => Tweens.To(this, static o => ((PetFollower)o)._zOffset, static (o, v) => ((PetFollower)o)._zOffset = v, inTo, inSeconds).SetId(this);

    private Tween TweenXOffset(float inTo, float inSeconds)
        => Tweens.To(this, static o => ((PetFollower)o)._xOffset, static (o, v) => ((PetFollower)o)._xOffset = v, inTo, inSeconds).SetId(this);
}
