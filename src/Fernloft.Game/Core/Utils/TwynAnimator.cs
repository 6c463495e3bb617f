using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Core;

/// <summary>
/// Animates its own entity with one tween configured in the scene: move, scale, rotate, fade, recolour or
/// move to another transform. The tween is made when the component is enabled (paused unless it plays by
/// itself) and replayed by <see cref="PlayTweenForward"/> and <see cref="PlayTweenBackward"/>; windows find
/// it by <see cref="ID"/>. With <see cref="autokill"/> clear it survives completion and disabling.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Naming", "CA1708", Justification = "Scene data names its fields after their types.")]
[Fernloft.Engine.Assets.RegisteredType("TwynAnimator")]
public sealed partial class TwynAnimator : Behaviour, ICloneAware
{
    public bool autoPlay;
    public AnimationType animationType = AnimationType.Move;
    public float duration = 1f;
    public float delay;

    /// <summary><see cref="TwynSettingsExtensionsAddon.CustomCurve"/> eases by <see cref="customEaseCurve"/>.</summary>
    public Ease easeType = Ease.InOutQuad;
    public Curve? customEaseCurve;
    public int loops;
    public LoopMode loopType = LoopMode.Restart;
    public bool ignoreTimeScale;
    public string? ID;
    public bool relative;
    public bool autokill;
    public bool from;
    public bool giveStartValue;
    public bool setToStartValueOnCreate = true;
    public Vector3 vec3Value;
    public Vector3 vec3ValueStart;
    [MayBeEmpty("only tweens that move to another object name one")]
    public Transform? moveToTarget;
    public float floatValue;
    public float floatValueStart;
    public Color colorValue = Color.Clear;
    public Color colorValueStart = Color.Clear;
    public ColorTarget fadeTarget = ColorTarget.None;
    public ColorTarget colorTarget = ColorTarget.None;
    public bool extraUseSharedMaterial = true;
    public string? extraPropertyName;
    public bool snapping;
    public RotateMode rotateMode = RotateMode.Shortest;
    public bool local = true;
    [MayBeEmpty("a hook that only some tweens bind")]
    public UiEvent OnPlayCallback = new();
    [MayBeEmpty("a hook that only some tweens bind")]
    public UiEvent OnStartCallback = new();
    [MayBeEmpty("a hook that only some tweens bind")]
    public UiEvent OnUpdateCallback = new();
    [MayBeEmpty("a hook that only some tweens bind")]
    public UiEvent OnCompleteCallback = new();
    [MayBeEmpty("a hook that only some tweens bind")]
    public UiEvent OnStepCallback = new();

    private Tween _tweener;

    /// <summary>The current tween; inactive when none could be made or it was killed.</summary>
    public Tween Tweener => _tweener;

    protected override void OnEnabled()
    {
        if (!_tweener.IsActive)
        {
            CreateTween();
        }
    }

    protected override void OnDisabled()
    {
        if (_tweener.IsActive && autokill)
        {
            _tweener.Kill();
        }
    }

    protected override void OnDestroyed()
    {
        if (!autokill && _tweener.IsActive)
        {
            _tweener.Kill();
        }
    }

    public void PlayTweenForward() => PlayTween(false);

    public void PlayTweenBackward() => PlayTween(true);

    /// <summary>Plays from the start, making the tween again when it is gone; a finished or running one is rewound first.</summary>
    public void PlayTween(bool inReversed)
    {
        if (!_tweener.IsActive)
        {
            CreateTween();
        }
        if (!_tweener.IsActive)
        {
            return;
        }
        if (_tweener.IsComplete || _tweener.IsPlaying)
        {
            _tweener.Rewind(includeDelay: true);
        }
        if (inReversed)
        {
            _tweener.PlayBackwards();
        }
        else
        {
            _tweener.Play();
        }
    }

    /// <summary>Kills the current tween and makes a new one of the configured type, with the settings applied.</summary>
    public void CreateTween()
    {
        if (_tweener.IsActive)
        {
            _tweener.Kill();
        }
        Tween raw;
        switch (animationType)
        {
            case AnimationType.Move:
                raw = CreateMoveTween(local);
                break;
            case AnimationType.Scale:
                raw = CreateScaleTween();
                break;
            case AnimationType.Rotate:
                raw = CreateRotateTween(local);
                break;
            case AnimationType.Alpha_Auto:
                raw = CreateAlphaTween(extraUseSharedMaterial, null);
                break;
            case AnimationType.Color_Auto:
                raw = CreateColorTween();
                break;
            case AnimationType.MoveToTransform:
                raw = CreateMoveToTargetTween();
                break;
            case AnimationType.Alpha_Manual:
                raw = CreateAlphaTween(extraUseSharedMaterial, extraPropertyName);
                break;
            case AnimationType.MoveAnchoredPosition:
                raw = CreateMoveAnchoredPositionTween();
                break;
            default:
                return;
        }
        _tweener = ApplyTweenSettings(raw);
    }

    /// <summary>Applies ease, pause, loops, delay, id, direction, kill-on-completion, clock and the bound callbacks.</summary>
    public T ApplyTweenSettings<T>(T inTarget) where T : struct, ITweenHandle
    {
        var t = inTarget.SetEase(easeType, customEaseCurve);
        t = t.Pause(!autoPlay);
        t = t.SetLoops(loops, loopType);
        t = t.SetDelay(delay);
        t = t.SetId(ID);
        t = t.SetFrom(from, relative);
        t = t.SetAutoKill(autokill);
        t = t.SetRealTime(ignoreTimeScale);
        t = t.AddOnComplete(OnCompleteCallback.Invoke);
        t = t.AddOnStepComplete(OnStepCallback.Invoke);
        t = t.AddOnStart(OnStartCallback.Invoke);
        t = t.AddOnPlay(OnPlayCallback.Invoke);
        return t.AddOnUpdate(OnUpdateCallback.Invoke);
    }

    void ICloneAware.CopiedFrom(object original, Func<EngineObject?, EngineObject?> remap)
    {
        // The bound calls must reach the copy's own components, not the template's.
        var source = (TwynAnimator)original;
        OnPlayCallback = CopyEvent(source.OnPlayCallback, remap);
        OnStartCallback = CopyEvent(source.OnStartCallback, remap);
        OnUpdateCallback = CopyEvent(source.OnUpdateCallback, remap);
        OnCompleteCallback = CopyEvent(source.OnCompleteCallback, remap);
        OnStepCallback = CopyEvent(source.OnStepCallback, remap);
    }

    private static UiEvent CopyEvent(UiEvent source, Func<EngineObject?, EngineObject?> remap)
    {
        var copy = new UiEvent();
        foreach (var binding in source.Bindings)
        {
            if (remap(binding.Target) is Component target)
            {
                copy.Bind(target, binding.Method, binding.Argument);
            }
        }
        return copy;
    }
}
