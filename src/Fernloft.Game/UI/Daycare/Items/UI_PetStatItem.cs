using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Game.UI.Daycare.Items;

/// <summary>
/// One stat of one pet as a row: name, value, a level bar (a fifth per level) and, where upgrades are
/// allowed and the stat is below the top level, an upgrade button with its price and currency. A bought
/// upgrade is charged only once the level has been granted; presses while the row animates do nothing.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PetStatItem")]
public sealed partial class UI_PetStatItem : Behaviour
{
    public const string CoinsImageDefID = ImageDefDefines.ICON_CURRENCY_COIN;
    public const string EmeraldsImageDefID = ImageDefDefines.ICON_CURRENCY_EMERALD;

    public UiLabel? _headerText;

    public UiLabel? _valueText;

    public VxImage? _progressImage;

    public VxImage? _currencyImage;

    public UiLabel? _priceText;

    public VxButton? _upgradeButton;

    public UiGroup? _canvasGroup;

    public VxImage? _starburstImage;

    public CoreAudioSource? _upgradeSound;

    [NotSaved] private PetStat? _petStat;

    [NotSaved] private bool _wasSetup;

    [NotSaved] private BusListeners? _listeners;

    [NotSaved] private bool _allowUpgradeBtn;

    [NotSaved] private bool _isAnimating;

    [NotSaved] private int _statLevel = 1;

    [NotSaved] private string _shownCurrencyImage = "";

    public PetStat? PetStat => _petStat;

    public int StatLevel => _statLevel;

    public bool IsAnimating => _isAnimating;

    public void Setup(PetStat inPetStat, bool inAllowUpgradeBtn, int inForcedLevel)
    {
        _statLevel = inForcedLevel > 0 ? inForcedLevel : inPetStat.StatLevel;
        _petStat = inPetStat;
        SetText(_headerText, inPetStat.LocalizedText);
        SetText(_valueText, inPetStat.GetValueTextAtLevel(_statLevel));
        SetFill(PetStat.NormalizeStatLevel(_statLevel));
        _allowUpgradeBtn = inAllowUpgradeBtn;
        RefreshLevelBtn();
        if (!_wasSetup)
        {
            _listeners ??= new BusListeners(this);
            _listeners.Listen<PetStatLeveledMessage>(VelkEventID.OnPetStatLeveled, OnPetStatLeveled);
        }
        _wasSetup = true;
    }

    /// <summary>
    /// Shows a pet's stats in rows A, B, C with upgrades as asked; a row beyond the pet's stats is emptied
    /// and hidden, so a pet with fewer stats never shows, or sells, the previous pet's.
    /// </summary>
    public static void ShowStats(IReadOnlyList<UI_PetStatItem?> inRows, List<PetStat> inStats, bool inAllowUpgradeBtn)
    {
        for (var i = 0; i < inRows.Count; i++)
        {
            var row = inRows[i];
            if (!row.Exists())
            {
                continue;
            }
            if (i < inStats.Count)
            {
                row.Entity.SetActive(true);
                row.Setup(inStats[i], inAllowUpgradeBtn, 0);
            }
            else
            {
                row.Clear();
            }
        }
    }

    /// <summary>Forgets the stat and hides the row: nothing shows and nothing can be bought in it.</summary>
    public void Clear()
    {
        _petStat = null;
        _allowUpgradeBtn = false;
        RefreshLevelBtn();
        Entity.SetActive(false);
    }

    public void RefreshLevelBtn()
    {
        if (!_upgradeButton.Exists())
        {
            return;
        }
        var show = _statLevel <= 4 && _allowUpgradeBtn && _petStat is not null;
        _upgradeButton.Entity.SetActive(show);
        if (!show)
        {
            return;
        }
        SetText(_priceText, _petStat!.GetUpgradeCostAtLevel(_statLevel).ToString(CultureInfo.InvariantCulture));
        var image = _petStat.GetUpgradeCurrencyTypeAtLevel(_statLevel) != (int)CurrencyType.Coins ? EmeraldsImageDefID : CoinsImageDefID;
        if (_currencyImage.Exists() && (image != _shownCurrencyImage || _currencyImage.sprite is null))
        {
            _shownCurrencyImage = image;
            _currencyImage.sprite = null;
            CoreSharedUtils.SetIconUsingImageDef(ImageChartData.GetDefWithDefID(image, false), _currencyImage, CoreSharedUtils.EImageQuality.HQ, null, true);
        }
    }

    /// <summary>
    /// Buys one level. The price is read before the level is granted and charged only when the grant
    /// took, so a press that races a level-up elsewhere can never charge for nothing.
    /// </summary>
    public void BtnClicked_Upgrade()
    {
        var stat = _petStat;
        if (_isAnimating || stat is null || stat.IsMaxLevel)
        {
            return;
        }
        var user = UserInfoManager.instance.OrNull();
        if (user is null)
        {
            return;
        }
        var currency = (CurrencyType)stat.UpgradeCurrencyType;
        var price = stat.UpgradeCost;
        int balance;
        switch (currency)
        {
            case CurrencyType.Coins:
                balance = user.Coins;
                break;
            case CurrencyType.Emeralds:
                balance = user.Emeralds;
                break;
            default:
                return;
        }
        if (price < 0)
        {
            return;
        }
        if (balance < price)
        {
            OpenCantAfford(currency, price);
            return;
        }
        var before = stat.StatLevel;
        stat.AddLevel(TransactionContext.Purchase);
        if (stat.StatLevel <= before)
        {
            return;
        }
        if (currency == CurrencyType.Coins)
        {
            user.RemoveCoins(price, true);
        }
        else
        {
            user.RemoveEmeralds(price, true);
        }
        CoreAudioManager.PlayUISound(_upgradeSound);
    }

    public void OnPetStatLeveled(PetStatLeveledMessage inMessage)
    {
        var leveled = inMessage.LeveledStat;
        if (_petStat is null || leveled is null)
        {
            return;
        }
        if (ReferenceEquals(leveled, _petStat))
        {
            _statLevel = leveled.StatLevel;
            DoLeveledAnimation();
        }
        else if (leveled.PetDefID == _petStat.PetDefID)
        {
            DoDeEmphasizeAnimation();
        }
    }

    protected override void OnDestroyed()
    {
        _listeners?.DropAll();
        base.OnDestroyed();
    }

    private static void OpenCantAfford(CurrencyType inCurrency, int inPrice)
        => CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, w => w.Setup(inCurrency, inPrice, true));

    private static void SetText(UiLabel? label, string text)
    {
        if (label.Exists())
        {
            label.Text = text;
        }
    }

    private void SetFill(float amount)
    {
        if (_progressImage.Exists())
        {
            _progressImage.fillAmount = amount;
        }
    }
}
