/*
 * Runs one power-up's countdown on a slider, frame by frame. OnCreated finds the slider and label
 * among the children, collects the fills that sit beside the slider's own and leaves the slider
 * hidden. Init starts or restarts the countdown and picks the fill whose entity bears the kind's
 * name; OnFrame then drains the timer, updates the bar and text and blinks the fill. When time
 * runs out only the timing stops: the slider stays shown until Hide is called.
 */
using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Track;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// A single countdown slider for one power-up: its fill takes the look named after the kind, it runs down
/// over the power-up's time and blinks once it is nearly spent.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PowerUpTimerController")]
public sealed class UI_PowerUpTimerController : Behaviour
{
    public bool showText;

    public float startFlashPercent = 0.25f;

    public float flashTime = 0.15f;

    [NotSaved] private Entity? goSlider;
    [NotSaved] private UiSlider? slider;
    [NotSaved] private UiLabel? textTimer;
    /// <summary>
    /// Candidate fills: the direct children of the parent of the slider's fill, gathered once so
    /// Init can switch between them.
    /// </summary>
    [NotSaved] private readonly List<UiRect> fillRects = new();
    [NotSaved] private float timer;
    [NotSaved] private float duration;
    [NotSaved] private bool timing;
    [NotSaved] private bool flashing;
    [NotSaved] private float flashingTimer;
    [NotSaved] private TovikObject_Powerup.PowerupType type;
    /// <summary>
    /// Last whole second written to the label; int.MinValue matches no ordinary reading, so the
    /// first frame after Init writes the text.
    /// </summary>
    [NotSaved] private int shownSeconds = int.MinValue;

    public bool Timing => timing;

    /// <summary>Seconds left on the countdown.</summary>
    public float Remaining => timer;

    public TovikObject_Powerup.PowerupType Type => type;

    public float Value => slider.OrNull()?.Value ?? 0f;

    public bool FillShown => slider.OrNull()?.Fill.OrNull()?.Entity.ActiveSelf ?? false;

    protected override void OnCreated()
    {
        base.OnCreated();
        slider = Entity.GetComponentInChildren<UiSlider>(true);
        textTimer = Entity.GetComponentInChildren<UiLabel>(true);
        fillRects.Clear();
        var area = slider.OrNull()?.Fill.OrNull()?.Transform.Parent;
        if (area is not null)
        {
            for (var i = 0; i < area.ChildCount; i++)
            {
                if (area.GetChild(i).Entity.GetComponent<UiRect>() is { } rect)
                {
                    fillRects.Add(rect);
                }
            }
        }
        goSlider = slider.OrNull()?.Entity;
        goSlider?.SetActive(false);
        textTimer.OrNull()?.Entity.SetActive(showText);
    }

    public void Init(TovikObject_Powerup.PowerupType t, float time)
    {
        timing = true;
        flashing = false;
        timer = duration = time;
        type = t;
        shownSeconds = int.MinValue;
        if (textTimer.Exists())
        {
            textTimer.Text = time.ToString("0.00", CultureInfo.InvariantCulture);
        }
        if (!slider.Exists())
        {
            return;
        }
        slider.Set(1f, false);
        goSlider?.SetActive(true);
        slider.Fill.OrNull()?.Entity.SetActive(true);
        UiRect? match = null;
        foreach (var rect in fillRects)
        {
            // Every fill is switched off first, so a kind without a fill of its name leaves all of
            // them hidden.
            rect.Entity.SetActive(false);
            if (rect.Entity.Name == t.ToString())
            {
                match = rect;
            }
        }
        if (match is not null)
        {
            match.Entity.SetActive(true);
            slider.Fill = match;
        }
    }

    /// <summary>Stops the countdown and hides the slider, as it was before its first start.</summary>
    public void Hide()
    {
        timing = false;
        flashing = false;
        goSlider?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (!timing || !goSlider.Exists() || !slider.Exists())
        {
            return;
        }
        timer -= Time.Delta;
        // A duration of zero or less counts as spent, which avoids dividing by zero.
        slider.Set(duration > 0f ? timer / duration : 0f, false);
        // The text changes once a second; rewriting it every frame would build a string per frame.
        var seconds = (int)MathF.Round(timer);
        // Seconds are rounded to the nearest, halves going to the even one: 3.6 shows as 4, 2.5 as
        // 2.
        if (textTimer.Exists() && showText && seconds != shownSeconds)
        {
            shownSeconds = seconds;
            textTimer.Text = seconds.ToString(CultureInfo.InvariantCulture);
        }
        if (timer <= 0f)
        {
            // From the next frame OnFrame returns early, so Remaining may rest slightly below
            // zero.
            timing = false;
        }
        var fill = slider.Fill.OrNull()?.Entity;
        if (flashing)
        {
            flashingTimer -= Time.Delta;
            if (flashingTimer <= 0f)
            {
                fill?.SetActive(!fill.ActiveSelf);
                flashingTimer = flashTime;
            }
        }
        else if (slider.Value <= startFlashPercent)
        {
            // With the default 0.25, a countdown of 8 seconds starts blinking at 2 seconds left;
            // the fill toggles at once, then after each flashTime.
            flashing = true;
            flashingTimer = flashTime;
            fill?.SetActive(!fill.ActiveSelf);
        }
    }
}
