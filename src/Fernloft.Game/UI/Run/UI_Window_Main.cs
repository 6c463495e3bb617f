using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The main menu: the high score, Play and the ways to the shop, settings, treasure, missions, achievements,
/// lures and the social log-in. Buttons do nothing while the menu animates. The run controller fades the
/// menu out around the windows it opens from here, without changing its open state.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Main")]
public sealed partial class UI_Window_Main : UI_Window
{
    private const float FadeSeconds = 0.25f;

    public UiGroup? _canvasGroup;

    public UiLabel? _highScoreText;

    public Entity? _facebookButton;

    public override void OnOpen()
    {
        base.OnOpen();
        OpenListeners.Listen(VelkEventID.OnGameInfoUpdated, _ => UpdateHighScoreText());
        ListenSocial();
        UpdateHighScoreText();
        if (ShouldShowFacebookPrompt())
        {
            if (VelkGameManager.instance.OrNull() is { } game)
            {
                HoldForPrompt();
                game.GoToFacebookPrompt();
            }
            SetPromptDate();
        }
        VelkAudioManager.GoToDefaultSnapshot();
    }

    public override void OnClose(bool inAnimate)
    {
        ReleasePromptHold(false);
        base.OnClose(inAnimate);
    }

    /// <summary>Fades the menu out and hides it, or shows it and fades it back in; its open state stays.</summary>
    public void HideWindow(bool inHide)
    {
        var group = _canvasGroup;
        if (!group.Exists())
        {
            Entity.SetActive(!inHide);
            return;
        }
        if (inHide)
        {
            Tweens.KillTarget(group);
            Fade(group, 0f).OnComplete(() => this.OrNull()?.Entity.SetActive(false));
            return;
        }
        Tweens.KillTarget(group);
        Entity.SetActive(true);
        Fade(group, 1f);
    }

    public void BtnClicked_Play()
    {
        if (Busy)
        {
            return;
        }
        OnClose(true);
        var record = UserInfoManager.instance.OrNull();
        if (record is null || record.GameplayTutorialCompleted)
        {
            VelkGameManager.instance.OrNull()?.StartIntro();
            return;
        }
        CoreWindowManager.OpenWindow(UIWindowId.TempTutorial, w => w.OnCloseEvent.AddListener(_ =>
        {
            // The run starts whatever becomes of the record, so a missing record cannot hold the player here.
            if (UserInfoManager.instance.OrNull() is { Info: not null } info)
            {
                info.GameplayTutorialCompleted = true;
            }
            VelkGameManager.instance.OrNull()?.StartIntro();
        }));
    }

    public void BtnClicked_Achievements() => Go(static g => g.GoToAchievements());

    public void BtnClicked_Settings() => Go(static g => g.GoToSettings());

    public void BtnClicked_Treasure() => Go(static g => g.GoToTreasure());

    public void BtnClicked_DailyMissions() => Go(static g => g.GoToDailyMissions());

    public void BtnClicked_Social() => Go(static g => g.GoToSocial());

    public void BtnClicked_Shop() => Go(static g => g.GoToShop());

    public void BtnClicked_Lures() => Go(static g => g.GoToLureSelection());

    public void UpdateHighScoreText()
    {
        if (!_highScoreText.Exists())
        {
            return;
        }
        var record = UserInfoManager.instance.OrNull();
        _highScoreText.Text = record is null ? "" : record.HighScore.ToString(CultureInfo.InvariantCulture);
    }

    public void SetFacebookButtonActive(bool inActive) => _facebookButton.OrNull()?.SetActive(inActive);

    private bool Busy => IsOpening || IsClosing;

    private void Go(Action<VelkGameManager> action)
    {
        if (!Busy && VelkGameManager.instance.OrNull() is { } game)
        {
            action(game);
        }
    }

    private static Tween Fade(UiGroup group, float to)
        => Tweens.To(group, static g => ((UiGroup)g).Alpha, static (g, a) => ((UiGroup)g).Alpha = a, to, FadeSeconds);
}
