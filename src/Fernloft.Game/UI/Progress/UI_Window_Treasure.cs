using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Progress;

/// <summary>
/// The treasure chests: the standard chest, opened with one key (or a rewarded video) and one of the chests
/// found on the track, and the premium chest, opened with three keys. Opening plays the chest's animation,
/// effects and sound, then grants the prize and spends the price together; while a chest opens, further
/// presses are ignored, so one press never grants or charges twice.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Treasure")]
public sealed partial class UI_Window_Treasure : UI_Window
{
    public const float KeyButtonSideX = -190f;
    public const float VideoButtonSideX = 190f;
    public const float OpeningSeconds = 1f;
    public const float SettleSeconds = 0.5f;

    public ClipPlayer? _premiumChestAnimation;

    public Entity? _premiumFXGroup;

    public CoreAudioSource? _premiumChestSound;

    public UiImage? _noStandardChestImage;

    public Entity? _standardChest;

    public UiRect? _standardChestKeyBtn;

    public Entity? _standardChestAdBtn;

    public ClipPlayer? _standardChestAnimation;

    public Entity? _standardFXGroup;

    public CoreAudioSource? _standardChestSound;

    public UiImage? _standardChestCountIcon;

    public UiLabel? _standardChestCountText;

    [NotSaved] private bool _givingChest;

    public bool GivingChest => _givingChest;

    public void BtnClicked_Close() => Close(false, true);

    public override void OnOpen()
    {
        base.OnOpen();
        OpenListeners.Listen<ChestsUpdatedMessage>(VelkEventID.OnChestsUpdated, OnChestsUpdated);
        OpenListeners.Listen<CurrencyUpdatedMessage>(VelkEventID.OnKeysUpdated, OnKeysUpdated);
        Refresh(true);
        CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
    }

    public void OnChestsUpdated(ChestsUpdatedMessage inMessage) => Refresh(false);

    public void OnKeysUpdated(CurrencyUpdatedMessage inMessage) => Refresh(false);

    /// <summary>Shows the standard chest and its buttons when the player holds a chest, else the empty spot; the premium chest always shows.</summary>
    public void Refresh(bool reportAdOffer)
    {
        var chests = UserInfoManager.instance.OrNull()?.Chests ?? 0;
        if (chests <= 0)
        {
            _standardChest.OrNull()?.SetActive(false);
            _standardChestKeyBtn.OrNull()?.Entity.SetActive(false);
            _standardChestAdBtn.OrNull()?.SetActive(false);
            _noStandardChestImage.OrNull()?.Entity.SetActive(true);
            _standardChestCountIcon.OrNull()?.Entity.SetActive(false);
            if (_standardChestCountText.Exists())
            {
                _standardChestCountText.Enabled = false;
            }
            return;
        }
        _standardChestKeyBtn.OrNull()?.Entity.SetActive(true);
        _standardChest.OrNull()?.SetActive(true);
        _noStandardChestImage.OrNull()?.Entity.SetActive(false);
        _standardChestCountIcon.OrNull()?.Entity.SetActive(true);
        if (_standardChestCountText.Exists())
        {
            _standardChestCountText.Enabled = true;
            _standardChestCountText.Text = chests.ToString(CultureInfo.InvariantCulture);
        }
        var video = AdsManager.instance.OrNull()?.IsVideoAdAvailableForChest ?? false;
        _standardChestAdBtn.OrNull()?.SetActive(video);
        PlaceX(_standardChestKeyBtn, video ? KeyButtonSideX : 0f);
        if (video)
        {
            PlaceX(_standardChestAdBtn.OrNull()?.GetComponent<UiRect>(), VideoButtonSideX);
            if (reportAdOffer)
            {
                CoreMessageManager.SendMessage(VelkEventID.OnAdOffered, new AdOfferedMessage(AdOfferSource.TreasureChest));
            }
        }
    }

    public void BtnClicked_StandardChestUnlock()
    {
        if (!_givingChest)
        {
            StartRoutine(StandardChestRoutine(false));
        }
    }

    public void BtnClicked_PremiumChestUnlock()
    {
        if (!_givingChest)
        {
            StartRoutine(PremiumChestRoutine());
        }
    }

    public void BtnClicked_StandardChestAdUnlock()
    {
        if (IsClosing || _givingChest)
        {
            return;
        }
        AdsManager.instance.OrNull()?.ShowVideoAd(OnAdCompleteCallback);
    }

    public void OnAdCompleteCallback(bool finishedAd)
    {
        // The answer may come after the window has gone; there is nothing left to open then.
        if (!this.Exists() || IsDestroyPending || !Entity.ActiveInHierarchy)
        {
            return;
        }
        if (finishedAd)
        {
            StartRoutine(StandardChestRoutine(true));
            return;
        }
        Refresh(true);
    }

    private static void PlaceX(UiRect? rect, float x)
    {
        if (rect.Exists())
        {
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }
}
