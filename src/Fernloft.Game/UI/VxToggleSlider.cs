/*
 * A change of state goes through the private Set, which stores the value, repaints through
 * PlayEffect and then raises the event if asked to. PlayEffect handles the check graphic and
 * leaves the handle, the content strip and the content's tint to UpdateSliderVisuals. Both read
 * m_IsOn, so it must be stored before either runs. Enabling, starting and assigning a new part or
 * colour repaint without animation, while a click or a public Set may animate. Whatever is
 * repainted first has its running tweens killed, so the newest state wins.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;

namespace Fernloft.Game.UI;

/// <summary>
/// An on/off switch whose handle (and content strip) slide between the ends of their parent by their
/// anchors, with the content recoloured for each state and the check graphic faded in or out. A click
/// flips it and plays its sound; submitting from keys or a pad does nothing.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("VxToggleSlider")]
public sealed partial class VxToggleSlider : UiSelectable, IUiClickHandler, IUiSubmitHandler
{
    /// <summary>How the check graphic follows the state.</summary>
    public enum ToggleTransition
    {
        None = 0,
        Fade = 1,
    }

    private const float FadeSeconds = 0.1f;

    /// <summary>
    /// None makes Set jump to the new state for the handle, the strip and the tint too, not only
    /// for the check graphic.
    /// </summary>
    public ToggleTransition toggleTransition = ToggleTransition.Fade;

    public UiGraphic? graphic;

    [Saved] private readonly ToggleEvent _onValueChanged = new();
    [Saved] private bool m_IsOn;
    [MayBeEmpty("a switch shown by its fading cover and sliding knob has no sliding body")]
    [Saved] private UiRect? m_ContentRect;
    [MayBeEmpty("a switch shown by its fading cover and sliding knob has no tinted body")]
    [Saved] private UiGraphic? m_ContentGraphic;
    [Saved] private Color m_ContentColorOff = Color.White;
    [Saved] private Color m_ContentColorOn = Color.White;
    [Saved] private UiRect? m_HandleRect;
    public float m_TweenDuration = 0.25f;

    public CoreAudioSource? m_ToggleSound;

    public ToggleEvent onValueChanged => _onValueChanged;

    /// <summary>
    /// Writing this raises onValueChanged when the value differs; Set with sendCallback false
    /// changes the state silently.
    /// </summary>
    public bool isOn
    {
        get => m_IsOn;
        set => Set(value, true);
    }

    public UiRect? ContentRect { get => m_ContentRect; set => Store(ref m_ContentRect, value); }

    public UiGraphic? ContentGrpahic { get => m_ContentGraphic; set => Store(ref m_ContentGraphic, value); }

    public Color ContentColorOff { get => m_ContentColorOff; set => StoreColor(ref m_ContentColorOff, value); }

    public Color ContentColorOn { get => m_ContentColorOn; set => StoreColor(ref m_ContentColorOn, value); }

    public UiRect? handleRect { get => m_HandleRect; set => Store(ref m_HandleRect, value); }

    public float TweenDuration => m_TweenDuration;

    public void Set(bool value) => Set(value, true);

    public void Set(bool value, bool sendCallback) => Set(value, sendCallback, toggleTransition == ToggleTransition.None);

    /// <summary>Shows a stored value; it still slides, as switches always have.</summary>
    public void SetInstant(bool value, bool sendCallback) => Set(value, sendCallback, instant: false);

    private void Set(bool value, bool sendCallback, bool instant)
    {
        // Setting the present state neither repaints nor raises the event, so a listener that
        // writes the same value back ends here instead of recursing.
        if (value == m_IsOn)
        {
            return;
        }
        // Stored first because PlayEffect reads the field, and because listeners that read isOn
        // must find the new state.
        m_IsOn = value;
        PlayEffect(instant);
        if (sendCallback)
        {
            _onValueChanged.Invoke(m_IsOn);
        }
    }

    public void OnClick(UiPointerEvent e)
    {
        if (e.Button != 0 || !IsActiveAndEnabled || !IsInteractable)
        {
            return;
        }
        // The negated value always differs from the stored one, so a click that gets this far
        // always changes the switch. Listeners run inside this call, before the sound.
        Set(!m_IsOn, true);
        UiSound.Play(m_ToggleSound);
    }

    public void OnSubmit()
    {
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // Snaps to the stored state, so a switch that appears already on does not slide there.
        PlayEffect(true);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        PlayEffect(true);
    }

    private void PlayEffect(bool instant)
    {
        var check = graphic.OrNull();
        if (check is not null)
        {
            // A fade still running towards the former state would go on writing its alpha over the
            // new one.
            Tweens.KillTarget(check);
            var alpha = m_IsOn ? 1f : 0f;
            if (instant)
            {
                check.Color = check.Color.WithAlpha(alpha);
            }
            else
            {
                // Only the alpha moves; the colour is read afresh at each step. This fade asks for
                // real time, which the slide and tint tweens do not.
                Tweens.To(check, static o => ((UiGraphic)o).Color.A, static (o, a) => ((UiGraphic)o).Color = ((UiGraphic)o).Color.WithAlpha(a), alpha, FadeSeconds).SetRealTime();
            }
        }
        UpdateSliderVisuals(instant);
    }

    private void UpdateSliderVisuals(bool instant)
    {
        // On gives anchors (1, 0) and (1, 1), off gives (0, 0) and (0, 1): both anchors share one
        // x, and y spans the whole range.
        var x = m_IsOn ? 1f : 0f;
        Slide(m_HandleRect.OrNull(), x, instant);
        Slide(m_ContentRect.OrNull(), x, instant);
        var content = m_ContentGraphic.OrNull();
        if (content is null)
        {
            return;
        }
        var color = m_IsOn ? m_ContentColorOn : m_ContentColorOff;
        Tweens.KillTarget(content);
        if (instant)
        {
            content.Color = color;
        }
        else
        {
            Tweens.To(content, static o => ((UiGraphic)o).Color, static (o, c) => ((UiGraphic)o).Color = c, color, m_TweenDuration);
        }
    }

    private void Slide(UiRect? rect, float x, bool instant)
    {
        if (rect is null)
        {
            return;
        }
        // Both anchor tweens below have this rect as their target, so one kill must come before
        // the two; a kill between them would stop the first.
        Tweens.KillTarget(rect);
        var min = new Vector2(x, 0);
        var max = new Vector2(x, 1);
        if (instant)
        {
            rect.AnchorMin = min;
            rect.AnchorMax = max;
            return;
        }
        Tweens.To(rect, static o => ((UiRect)o).AnchorMin, static (o, v) => ((UiRect)o).AnchorMin = v, min, m_TweenDuration);
        Tweens.To(rect, static o => ((UiRect)o).AnchorMax, static (o, v) => ((UiRect)o).AnchorMax = v, max, m_TweenDuration);
    }

    /// <summary>
    /// Compares by reference, so assigning the same part again does nothing. A new part is placed
    /// at once, which also cuts short a slide in progress; the check graphic is not touched.
    /// </summary>
    private void Store<T>(ref T? field, T? value) where T : class
    {
        if (!ReferenceEquals(field, value))
        {
            field = value;
            UpdateSliderVisuals(true);
        }
    }

    /// <summary>
    /// A change to either colour repaints at once, even when it belongs to the state not on show.
    /// </summary>
    private void StoreColor(ref Color field, Color value)
    {
        if (field != value)
        {
            field = value;
            UpdateSliderVisuals(true);
        }
    }
}
