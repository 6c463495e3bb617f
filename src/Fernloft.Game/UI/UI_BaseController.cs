using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI;

/// <summary>
/// Base of the small settings and read-out controls: finds its first label, slider and input field among
/// its children at start, knows the run controller, and each frame shows its slider's value in its info label.
/// </summary>
[NothingPlaces("the base of the developer overlay's read-outs; content places its subclasses")]
public class UI_BaseController : Behaviour
{
    public string infoTitle = "";
    public float sliderDuration;
    public string saveKey = "";
    [MayBeEmpty("only controls that show their slider's value name a label")]
    public UiLabel? textInfo;
    public bool showInfo;
    [MayBeEmpty("found among its children at start")]
    public UiLabel? text;
    [MayBeEmpty("found among its children at start")]
    public UiSlider? slider;
    [MayBeEmpty("found among its children at start")]
    public UiInputField? inputField;
    [MayBeEmpty("found at start")]
    public VelkGameManager? game;
    [MayBeEmpty("found at start by the controls that read it")]
    public PlatformManager? platformManger;
    public bool initialized;

    private float _shownValue = float.NaN;

    protected override void OnStarted() => StartStep();

    protected override void OnFrame() => FrameStep();

    protected override void OnDestroyed() => game = null;

    protected virtual void StartStep()
    {
        initialized = false;
        text = GetComponentInChildren<UiLabel>(true);
        slider = GetComponentInChildren<UiSlider>(true);
        inputField = GetComponentInChildren<UiInputField>(true);
        if (slider.Exists())
        {
            slider.Value = 0f;
        }
        if (inputField.Exists())
        {
            text = inputField.Label;
        }
        game = VelkGameManager.instance;
        textInfo.OrNull()?.Entity.SetActive(showInfo);
    }

    protected virtual void FrameStep()
    {
        if (textInfo.Exists() && slider.Exists() && slider.Value != _shownValue)
        {
            _shownValue = slider.Value;
            textInfo.Text = _shownValue.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    /// <summary>Shows "title value" in the label, rebuilding the text only when the value changed.</summary>
    protected void ShowValue(ref string shown, string value)
    {
        if (!text.Exists() || ReferenceEquals(shown, value) || shown == value)
        {
            return;
        }
        shown = value;
        text.Text = infoTitle + " " + value;
    }
}
