using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// Shown with the game frozen the first time a wild pet is in reach: two hints fade in and out in turn on
/// real time until the player pounces, which closes it. The loop belongs to the window and ends with it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_PounceTutorial")]
public sealed class UI_Window_PounceTutorial : UI_Window
{
    public const string FirstHintId = LocalizationDefDefines.UI_LABEL_POUNCETUTORIALA;
    public const string SecondHintId = LocalizationDefDefines.UI_LABEL_POUNCETUTORIALB;
    private const float FadeSeconds = 0.25f;
    private const float HoldSeconds = 2f;

    public UiLabel? _tutorialText;

    [NotSaved] private Sequence _loop;

    public override void OnOpen()
    {
        base.OnOpen();
        OpenListeners.Listen<PounceStartedMessage>(VelkEventID.OnPounceStarted, OnPounceStarted);
        StartLoop();
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        _loop.Kill();
    }

    protected override void OnDestroyed()
    {
        _loop.Kill();
        base.OnDestroyed();
    }

    private void OnPounceStarted(PounceStartedMessage inMessage) => Close(true);

    private void StartLoop()
    {
        _loop.Kill();
        var text = _tutorialText;
        if (!text.Exists())
        {
            return;
        }
        var first = LocalizationChartData.GetString(FirstHintId);
        var second = LocalizationChartData.GetString(SecondHintId);
        text.Color = text.Color.WithAlpha(0f);
        var loop = Tweens.Sequence();
        AppendHint(loop, text, first);
        AppendHint(loop, text, second);
        _loop = loop.SetLoops(-1).SetRealTime().SetTarget(this);
    }

    private static void AppendHint(Sequence loop, UiLabel text, string hint)
    {
        loop.AppendCallback(() => text.OrNull()?.Text = hint);
        loop.Append(Fade(text, 1f));
        loop.AppendInterval(HoldSeconds);
        loop.Append(Fade(text, 0f));
    }

    private static Tween Fade(UiLabel label, float alpha)
        => Tweens.To(label, static l => ((UiLabel)l).Color.A, static (l, a) => ((UiLabel)l).Color = ((UiLabel)l).Color.WithAlpha(a), alpha, FadeSeconds);
}
