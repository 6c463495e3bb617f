using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI;

/// <summary>
/// The splash screen: the start-up progress with its percentage, a status line, the portrait lock, and
/// a watchdog that resets with SLOW_INTERNET once the progress has stood still for three minutes.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Splash")]
public sealed class UI_Splash : Behaviour
{
    private static readonly RuntimeSlot<UI_Splash?> _instanceSlot = new();
    private static UI_Splash? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public Entity? groupProgressBar;
    public UiSlider? progressBar;
    public UiLabel? labelPercentage;
    public UiLabel? labelProgressText;

    private UiCanvas? _canvas;
    private float _progressTime = 180f;
    private float _progressTimer = 180f;
    private int _progressPrior;

    public static UI_Splash? instance => _instance.OrNull();

    public UiCanvas? canvas => _canvas ??= Entity.GetComponentInChildren<UiCanvas>();

    public float ProgressTimer => _progressTimer;

    /// <summary>Moves the bar, and its number with it: managers announce themselves between frames, and a drawn frame must not show the new fill beside the old number.</summary>
    public void UpdateSlider(float inValue)
    {
        progressBar.OrNull()?.Set(inValue, notify: false);
        if (!UI_Reset.resetPopup)
        {
            ShowPercent();
        }
    }

    public void UpdateLabel(string inString)
    {
        if (labelProgressText.Exists())
        {
            labelProgressText.Text = inString;
        }
    }

    protected override void OnStarted()
    {
        _instance = this;
        _progressTime = _progressTimer = 180f;
        StartRoutine(Portrait());
    }

    protected override void OnFrame()
    {
        if (UI_Reset.resetPopup)
        {
            return;
        }
        var p = ShowPercent();
        if (p != _progressPrior || CoreChartDataManager.IsDownloading)
        {
            _progressPrior = p;
            _progressTimer = _progressTime;
        }
        if (_progressTimer > 0f)
        {
            _progressTimer -= Time.Delta;
            if (_progressTimer <= 0f)
            {
                CoreSharedUtils.CoreReset(SplashError.SLOW_INTERNET, "");
            }
        }
    }

    /// <summary>Shows the bar's value as a whole percentage, and the bar only between 1 and 99; answers the percentage.</summary>
    private int ShowPercent()
    {
        var value = progressBar.Exists() ? progressBar.Value : 0f;
        var p = (int)Math.Round(value * 100f, MidpointRounding.ToEven);
        if (labelPercentage.Exists())
        {
            labelPercentage.Text = Percent(p);
        }
        CoreSharedUtils.SetActive(groupProgressBar, p is >= 1 and <= 99);
        return p;
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    // Percentages 0 to 100 are made once, so the frame does not build text.
    private static readonly string[] _percents = MakePercents();

    private static string Percent(int p) => (uint)p < (uint)_percents.Length ? _percents[p] : p.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";

    private static string[] MakePercents()
    {
        var texts = new string[101];
        for (var i = 0; i < texts.Length; i++)
        {
            texts[i] = i.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
        return texts;
    }

    private static IEnumerator Portrait()
    {
        OrientationState.autorotateToPortrait = true;
        OrientationState.autorotateToPortraitUpsideDown = true;
        OrientationState.autorotateToLandscapeLeft = false;
        OrientationState.autorotateToLandscapeRight = false;
        if (OrientationState.orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight or ScreenOrientation.Unknown)
        {
            OrientationState.orientation = ScreenOrientation.Portrait;
        }
        yield return null;
        if (OrientationState.orientation != ScreenOrientation.AutoRotation)
        {
            OrientationState.orientation = ScreenOrientation.AutoRotation;
        }
    }
}
