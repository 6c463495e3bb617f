/*
 * Drives the fog and sky look from three mood slots. ChangeMood picks the two slots and the
 * duration, OnFrame advances the timer, and BlendMoodValues writes the mix to the render system.
 * When a blend completes after an art-set transition, the transition slot becomes the good mood
 * before the callback runs. The manual override is applied after the timed blend, so its values
 * are the ones that stand for that frame.
 */
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// Blends fog colour, fog density and sky colour between mood slots. A blend reversed part-way turns back
/// from the look it reached; linear fog distances follow the run's draw distance, not the slots.
/// </summary>
public sealed partial class MoodChanger : Behaviour
{
    public const string FogDensityGlobal = "_FogDensity";
    private const float MinFogStart = 30f;

    public eMoods mood = eMoods.GOOD_MOOD;
    public Color currentFogColor;
    public MoodSet?[] moods = new MoodSet?[3];
    [MayBeEmpty("a scene whose sky is the scene look's gradient has no sky object; then only the fog follows the mood")]
    public MeshRenderer? skyRenderer;
    public bool manualOverride;
    public eMoods testMood;
    public float overrideBlend;

    [NotSaved]
    public CallBack? callback;

    public bool fromTransition;

    private MoodSet? _moodFrom;
    private MoodSet? _moodTo;
    private float _timer;
    /// <summary>
    /// Above zero only while a blend runs; -1 marks the changer as idle.
    /// </summary>
    private float _duration = -1f;

    public bool IsBlending => _duration > 0f;

    protected override void OnStarted()
    {
        mood = eMoods.GOOD_MOOD;
        currentFogColor = Slot(eMoods.GOOD_MOOD)?.fogColor ?? currentFogColor;
    }

    /// <summary>
    /// An index outside the array gives null, as an empty slot does, and BlendMoodValues copes with
    /// either.
    /// </summary>
    private MoodSet? Slot(eMoods m) => (int)m >= 0 && (int)m < moods.Length ? moods[(int)m] : null;

    /// <summary>Starts a blend to the mood; a running blend keeps the point it reached.</summary>
    public void ChangeMood(float duration, eMoods m)
    {
        if (_duration > 0f)
        {
            // Turning back mirrors the progress and rescales it to the new duration. A 2 s blend
            // reversed at 0.5 s with a new duration of 4 s starts at (1 - 0.25) * 4 = 3 s: three
            // quarters of the way back, which is the same look as one quarter of the way out.
            _timer = m == mood ? _timer / _duration * duration : (1f - (_timer / _duration)) * duration;
        }
        else
        {
            _timer = 0f;
        }
        _duration = duration;
        // Must be read before mood is overwritten below, as it still names the mood being left.
        _moodFrom = Slot(mood);
        _moodTo = Slot(m);
        mood = m;
    }

    public void ResetMood()
    {
        _moodFrom = Slot(eMoods.GOOD_MOOD);
        _moodTo = Slot(eMoods.BAD_MOOD);
        mood = eMoods.GOOD_MOOD;
        // Stops a running blend without calling the callback; the blend of 0 then puts the good
        // mood's look on at once.
        _duration = -1f;
        BlendMoodValues(0f);
    }

    /// <summary>The slot takes the set itself, which is renamed after the slot.</summary>
    public void SetMoodColor(eMoods m, MoodSet set)
    {
        if ((int)m < 0 || (int)m >= moods.Length)
        {
            return;
        }
        moods[(int)m] = set;
        set.name = m.ToString();
    }

    protected override void OnFrame()
    {
        if (_duration > 0f)
        {
            _timer += Time.Delta;
            BlendMoodValues(Math.Clamp(_timer / _duration, 0f, 1f));
            if (_timer >= _duration)
            {
                // Marked idle, and the transition settled, before the callback runs, so the
                // callback can start a new blend with ChangeMood and finds the new good mood in
                // its slot.
                _duration = -1f;
                if (fromTransition)
                {
                    EndTransition();
                }
                callback?.Invoke();
            }
        }
        if (manualOverride)
        {
            _moodFrom = Slot(mood);
            _moodTo = Slot(testMood);
            BlendMoodValues(overrideBlend);
        }
    }

    private void EndTransition()
    {
        var transition = Slot(eMoods.ARTSET_TRANSITION);
        if (transition is not null)
        {
            moods[(int)eMoods.GOOD_MOOD] = transition;
            transition.name = nameof(eMoods.GOOD_MOOD);
            var bad = Slot(eMoods.BAD_MOOD);
            if (bad is not null)
            {
                // The bad mood takes over the new fog colour but keeps its own alpha.
                bad.fogColor = new Color(transition.fogColor.R, transition.fogColor.G, transition.fogColor.B, bad.fogColor.A);
            }
        }
        mood = eMoods.GOOD_MOOD;
        fromTransition = false;
    }

    public void BlendMoodValues(float blend)
    {
        var b = Math.Clamp(blend, 0f, 1f);
        var from = _moodFrom;
        // A missing side borrows the other, so the look holds still instead of blending. With both
        // missing the colours are left alone, but the fog distances below are still set.
        var to = _moodTo ?? from;
        from ??= to;
        var render = Runtime.Current.System<RenderSystem>();
        if (from is not null && to is not null)
        {
            render.FogColor = Color.Lerp(from.fogColor, to.fogColor, b);
            render.Globals.SetFloat(FogDensityGlobal, from.fogDensity + ((to.fogDensity - from.fogDensity) * b));
            // A missing sky or sky material skips the sky colour only.
            var sky = skyRenderer.OrNull()?.Material;
            sky?.SetColor("_Color", Color.Lerp(from.skyColor, to.skyColor, b));
        }
        var run = VelkGameManager.instance;
        var draw = run?.DrawDistance ?? 0f;
        // Fog begins its own length before the draw distance, but not nearer than 30: draw 100
        // with length 20 gives 80, while draw 40 with length 20 gives 30 instead of 20.
        render.FogStart = MathF.Max(MinFogStart, draw - (run?.FogLength ?? 0f));
        render.FogEnd = draw;
        currentFogColor = render.FogColor;
    }
}
