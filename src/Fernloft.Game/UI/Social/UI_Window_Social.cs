using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Services.Social;

namespace Fernloft.Game.UI.Social;

/// <summary>
/// Logs the player in to the social network when it opens, shows the first name and picture, asks the two
/// questions the cloud sync may raise after a log-in (switch accounts; keep the device's or the cloud's
/// progress), waits for the first sync and closes. Closing logged in gives the one-time log-in reward.
/// Leaving the app during a question answers it as cancelled; a first log-in abandoned so is undone.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Social")]
public sealed partial class UI_Window_Social : UI_Window
{
    public const string LoginRewardId = "2441";

    public Entity? loginErrorContainer;

    public Entity? switchAccountsContainer;

    public Entity? accountConflictContainer;

    /// <summary>The device record's coins, emeralds, keys and pets.</summary>
    public List<UiLabel> _deviceDataFields = new();

    /// <summary>The cloud record's coins, emeralds, keys and pets.</summary>
    public List<UiLabel> _cloudDataFields = new();

    public VxImage? fbPicture;

    public UiLabel? fbName;

    /// <summary>The log-in error screen's line saying why the log-in failed.</summary>
    public UiLabel? loginErrorText;

    [NotSaved] private bool _hasLoggedInBefore;
    [NotSaved] private bool _facebookHasFocus;
    [NotSaved] private bool _appFocus = true;
    [NotSaved] private bool _appPaused;
    [NotSaved] private Action<string>? _onName;
    [NotSaved] private Action<UiSprite>? _onPicture;

    public bool ShowingUserActionMessage => Active(switchAccountsContainer) || Active(accountConflictContainer);

    public bool ShowingMessage => ShowingUserActionMessage || Active(loginErrorContainer);

    public bool HasLoggedInBefore => _hasLoggedInBefore;

    public bool AppFocus => _appFocus;

    public bool AppPaused => _appPaused;

    public override void OnOpen()
    {
        base.OnOpen();
        if (UserInfoManager.instance.OrNull() is { } record)
        {
            record.ApplicationPauseHandlingDisabled = true;
        }
        Listen();
        if (SocialManager.instance.OrNull() is not { } social)
        {
            return;
        }
        _hasLoggedInBefore = SocialManager.FacebookLoggedInKeyExists();
        if (social.IsLoggedInToFacebook)
        {
            ShowName(social.UserName);
            ShowPicture(social.UserSprite);
        }
        social.OnProfileInfoReceived += _onName ??= ShowName;
        social.OnProfilePictureReceived += _onPicture ??= ShowPicture;
        social.LogInToFacebook();
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        var record = UserInfoManager.instance.OrNull();
        if (record is not null)
        {
            record.ApplicationPauseHandlingDisabled = false;
        }
        if (SocialManager.instance.OrNull() is not { } social)
        {
            return;
        }
        social.OnProfileInfoReceived -= _onName;
        social.OnProfilePictureReceived -= _onPicture;
        if (record is not null && social.IsLoggedInToFacebook && !record.HasReceivedFacebookReward)
        {
            GiveLoginReward(record);
        }
    }

    /// <summary>Hides the three screens, then shows the given one (none leaves all hidden).</summary>
    public void SwitchToScreen(Entity? screen)
    {
        loginErrorContainer.OrNull()?.SetActive(false);
        switchAccountsContainer.OrNull()?.SetActive(false);
        accountConflictContainer.OrNull()?.SetActive(false);
        screen.OrNull()?.SetActive(true);
    }

    public void BtnClicked_LogIn()
    {
    }

    public void BtnClicked_LogOut()
    {
    }

    public void BtnClicked_AccountChangeOk() => AnswerSwitch(true);

    public void BtnClicked_AccountChangeCancel() => AnswerSwitch(false);

    public void BtnClicked_KeepLocal() => AnswerConflict(true);

    public void BtnClicked_KeepCloud() => AnswerConflict(false);

    /// <summary>The close control: a forced, animated close.</summary>
    public void BtnClicked_Close() => CloseSelf(true);

    private void AnswerSwitch(bool doSwitch)
    {
        UserInfoManager.instance.OrNull()?.UserHandledAccountSwitch(doSwitch);
        UpdateLoggedInUI();
    }

    private void AnswerConflict(bool keepLocal)
    {
        UserInfoManager.instance.OrNull()?.UserhandledGameInfoAccountConflict(keepLocal);
        UpdateLoggedInUI();
    }

    private void GiveLoginReward(UserInfoManager record)
    {
        var row = Data.RewardChartData.GetDefWithDefID(LoginRewardId, true);
        if (row is null || RewardManager.instance.OrNull() is not { } rewards)
        {
            return;
        }
        rewards.GiveReward(row, AcquisitionType.Soft, TransactionContext.Reward);
        record.HasReceivedFacebookReward = true;
        record.SaveInfo(SyncPriority.Low);
    }

    private void ShowName(string? name)
    {
        if (fbName.Exists() && name is not null)
        {
            fbName.Text = name;
        }
    }

    private void ShowPicture(UiSprite? sprite)
    {
        if (fbPicture.Exists() && sprite is not null)
        {
            fbPicture.sprite = sprite;
        }
    }

    /// <summary>Every close here is forced; one already under way is not started again, so the reward is checked once.</summary>
    private void CloseSelf(bool animate)
    {
        if (IsOpenOrOpening)
        {
            Close(true, animate);
        }
    }

    private static bool Active(Entity? screen) => screen.Exists() && screen.ActiveSelf;

    private static void Fill(List<UiLabel> fields, AccountData data)
    {
        Span<int> values = stackalloc int[] { data.coins, data.emeralds, data.keys, data.pets };
        for (var i = 0; i < fields.Count && i < values.Length; i++)
        {
            if (fields[i].Exists())
            {
                fields[i].Text = values[i].ToString(CultureInfo.InvariantCulture);
            }
        }
    }
}
