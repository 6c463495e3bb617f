using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>
/// The loading overlay: shown while levels load, with a bar that moves towards the wanted progress at
/// most 1.0 per second of game time. It announces "OnLoadingUIOpened" when open and "OnLoadingUIClosed" when closed.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_GlobalWindow_Loading")]
public sealed class UI_GlobalWindow_Loading : UI_GlobalWindow<UI_GlobalWindow_Loading>
{
    public Entity? panelProgressBar;

    public UiImage? imageProgressBar;

    public UiLabel? labelProgressBarPercentage;

    [NotSaved]
    private float _desiredProgress;

    [NotSaved]
    private float _currentProgress;

    [NotSaved]
    private int _shownPercent = -1;

    public float ShownProgress => _currentProgress;

    public override void MAwake()
    {
        base.MAwake();
        if (Entity.GetComponent<UiGroup>() is { } group)
        {
            group.Alpha = 0f;
        }
        // The bar shows its own state from the start, not whatever the template was left holding: the
        // window manager drives the frame hook only once the main core has loaded.
        ShowProgress();
    }

    /// <summary>Sets where the bar is heading; exactly 0 also empties it at once.</summary>
    public void SetProgress(float inProgress)
    {
        _desiredProgress = inProgress;
        if (inProgress == 0f)
        {
            _currentProgress = 0f;
        }
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        CoreMessageManager.SendMessageOld(CoreEventID.OnLoadingUIOpened);
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        CoreMessageManager.SendMessageOld(CoreEventID.OnLoadingUIClosed);
    }

    public override void MUpdate()
    {
        base.MUpdate();
        var step = Time.Delta;
        _currentProgress = _currentProgress < _desiredProgress
            ? MathF.Min(_currentProgress + step, _desiredProgress)
            : MathF.Max(_currentProgress - step, _desiredProgress);
        ShowProgress();
    }

    /// <summary>Hides the bar when empty or full; otherwise shows it with its fill and the same fraction as a percentage.</summary>
    private void ShowProgress()
    {
        var panel = panelProgressBar.OrNull();
        if (_currentProgress <= 0f || _currentProgress >= 1f)
        {
            if (panel is { ActiveSelf: true })
            {
                panel.SetActive(false);
            }
            return;
        }
        if (panel is { ActiveSelf: false })
        {
            panel.SetActive(true);
        }
        if (imageProgressBar.Exists())
        {
            imageProgressBar.FillAmount = _currentProgress;
        }
        var fill = imageProgressBar.OrNull()?.FillAmount ?? _currentProgress;
        var percent = (int)MathF.Round(fill * 100f, MidpointRounding.ToEven);
        if (percent != _shownPercent && labelProgressBarPercentage.Exists())
        {
            // Text changes only when the number does, so a steady bar builds no strings.
            _shownPercent = percent;
            labelProgressBarPercentage.Text = percent.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
        }
    }
}
