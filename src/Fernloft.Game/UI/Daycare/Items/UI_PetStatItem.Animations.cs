using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Daycare.Items;

public sealed partial class UI_PetStatItem
{
    /// <summary>Adds levels to the shown level (the results window replays a run's level-ups) and returns the level-up sequence.</summary>
    public Sequence ShowAddLevel(int inLevelIncrease)
    {
        _statLevel += inLevelIncrease;
        return DoLeveledAnimation();
    }

    /// <summary>The level-up: value and row pop with a burst, the bar fills to the stat's level, all back to rest; 2.15 s.</summary>
    public Sequence DoLeveledAnimation()
    {
        _isAnimating = true;
        RefreshLevelBtn();
        if (_upgradeButton.Exists())
        {
            _upgradeButton.Interactable = false;
        }
        Transform.SetAsLastSibling();
        var sequence = Tweens.Sequence();
        sequence.Append(ScaleOf(_valueText, 0f, 0.15f).OnComplete(ShowCurrentValue));
        sequence.Join(Transform.TweenScale(1.2f, 0.15f));
        sequence.Join(FadeBurst(1f, 0.15f).OnStart(ShowBurst));
        sequence.AppendInterval(0.5f);
        sequence.Append(FillTo(_petStat?.NormalizedStatLevel ?? PetStatLevel(), 0.5f));
        sequence.Append(ScaleOf(_valueText, 1f, 0.25f).SetEase(Ease.OutBack));
        sequence.AppendInterval(0.5f);
        sequence.Append(Transform.TweenScale(1f, 0.25f));
        sequence.Join(FadeBurst(0f, 0.25f).OnComplete(HideBurst));
        sequence.AppendCallback(EndLevelUp);
        return sequence;
    }

    /// <summary>The other rows of the pet dim and shrink while one row levels up, for as long (2.15 s).</summary>
    public Sequence DoDeEmphasizeAnimation()
    {
        _isAnimating = true;
        var sequence = Tweens.Sequence();
        sequence.Append(FadeGroup(0.5f, 0.25f));
        sequence.Join(Transform.TweenScale(0.8f, 0.25f));
        sequence.AppendInterval(1.65f);
        sequence.Append(FadeGroup(1f, 0.25f));
        sequence.Join(Transform.TweenScale(1f, 0.25f));
        sequence.AppendCallback(EndAnimating);
        return sequence;
    }

    /// <summary>Back to rest at once or over 0.25 s; it leaves the animating flag to the animation that set it.</summary>
    public void ResetAnimation(bool inInstant)
    {
        var duration = inInstant ? 0f : 0.25f;
        if (inInstant)
        {
            if (_canvasGroup.Exists())
            {
                _canvasGroup.Alpha = 1f;
            }
            Transform.LocalScale = Vector3.One;
            SetFill(_petStat?.NormalizedStatLevel ?? PetStatLevel());
            SetBurstAlpha(0f);
            HideBurst();
        }
        else
        {
            FadeGroup(1f, duration);
            Transform.TweenScale(1f, duration);
            FillTo(_petStat?.NormalizedStatLevel ?? PetStatLevel(), duration);
            FadeBurst(0f, duration).OnComplete(HideBurst);
        }
        ShowCurrentValue();
        ScaleOf(_valueText, 1f, duration).SetEase(Ease.OutBack);
    }

    private float PetStatLevel() => Pets.PetStat.NormalizeStatLevel(_statLevel);

    private void ShowCurrentValue()
    {
        if (_petStat is not null)
        {
            SetText(_valueText, _petStat.ValueText);
        }
    }

    private void ShowBurst() => _starburstImage.OrNull()?.Entity.SetActive(true);

    private void HideBurst() => _starburstImage.OrNull()?.Entity.SetActive(false);

    private void EndLevelUp()
    {
        _isAnimating = false;
        if (_upgradeButton.Exists())
        {
            _upgradeButton.Interactable = true;
        }
    }

    private void EndAnimating() => _isAnimating = false;

    private Tween ScaleOf(UiLabel? label, float to, float duration)
        => label.Exists() ? label.Transform.TweenScale(to, duration) : Idle(duration);

    private Tween FillTo(float to, float duration)
        => _progressImage.Exists()
            ? Tweens.To(_progressImage, static i => ((VxImage)i).fillAmount, static (i, v) => ((VxImage)i).fillAmount = v, to, duration)
            : Idle(duration);

    private Tween FadeGroup(float to, float duration)
        => _canvasGroup.Exists()
            ? Tweens.To(_canvasGroup, static g => ((UiGroup)g).Alpha, static (g, a) => ((UiGroup)g).Alpha = a, to, duration)
            : Idle(duration);

    private Tween FadeBurst(float to, float duration)
        => _starburstImage.Exists()
            ? Tweens.To(_starburstImage, static i => ((UiImage)i).Color.A, static (i, a) => ((UiImage)i).Color = ((UiImage)i).Color.WithAlpha(a), to, duration)
            : Idle(duration);

    // A missing piece still takes its time, so the row's animations keep their length.
    private Tween Idle(float duration) => Tweens.To(this, static _ => 0f, static (_, _) => { }, 0f, duration);

    private void SetBurstAlpha(float alpha)
    {
        if (_starburstImage.Exists())
        {
            _starburstImage.Color = _starburstImage.Color.WithAlpha(alpha);
        }
    }
}
