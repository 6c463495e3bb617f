using Fernloft.Engine.Scenes;
using Fernloft.Game.Services;

namespace Fernloft.Game.Data;

/// <summary>
/// A real-money offer of the store: what it gives (a currency amount, pets or a permanent upgrade), the
/// store's product id, whether this platform sells it, and its texts. The store's product is looked up
/// lazily and kept once found.
/// </summary>
public sealed class IAPDef : PurchasableDef
{
    public IAPType iapType = (IAPType)(-1);
    public IAPRewardType iapRewardType = IAPRewardType.NONE;
    public int emeralds = -1;
    public int keys = -1;
    public int coins = -1;
    public int pets = -1;
    public bool doublesCoins;
    public bool headStart;
    public string productId = "Missing";
    public bool availableOnPlatform;
    public string descriptionLocRefId = "Missing";
    public string iconImageRefId = "Missing";
    public int sortOrder = -1;
    private StoreProduct? _product;

    /// <summary>The store's product for this row; a miss is asked again next time, since the store may not be up yet.</summary>
    public StoreProduct? Product => _product ??= IAPManager.instance.OrNull()?.GetProductWithProductId(productId);

    /// <summary>How many of the reward one purchase gives: the amount for currencies and pets, else 1.</summary>
    public int Quantity => iapRewardType switch
    {
        IAPRewardType.EMERALDS => emeralds,
        IAPRewardType.COINS => coins,
        IAPRewardType.KEYS => keys,
        IAPRewardType.PETS => pets,
        _ => 1,
    };

    /// <summary>The store's price text, or a placeholder while the store has no product for the row.</summary>
    public string LocalizedPrice => Product?.LocalizedPriceString ?? "$9.99";

    public override void LoadEntry()
    {
        base.LoadEntry();
        iapType = (IAPType)LoadInt("Type");
        emeralds = LoadInt("Emeralds");
        keys = LoadInt("Keys");
        coins = LoadInt("Coins");
        pets = LoadInt("Pets");
        doublesCoins = LoadString("DoubleCoins", "0") == "1";
        headStart = LoadBool("HeadStart", false);
        iapRewardType = DeriveRewardType();
        productId = LoadString("GooglePlayProductId", "Missing");
        availableOnPlatform = LoadBool("GooglePlay", false);
        descriptionLocRefId = LoadString("DescriptionLocRef", "Missing");
        sortOrder = LoadInt("SortOrder");
        iconImageRefId = LoadString("IconImageRef", "Missing");
    }

    public override string ToString() => " defID=" + defID + " defName=" + defName;

    /// <summary>The first rule that holds wins, so a row with emeralds and keys is an emerald pack.</summary>
    private IAPRewardType DeriveRewardType()
    {
        if (emeralds > 0)
        {
            return IAPRewardType.EMERALDS;
        }
        if (keys > 0)
        {
            return IAPRewardType.KEYS;
        }
        if (coins > 0)
        {
            return IAPRewardType.COINS;
        }
        if (pets > 0)
        {
            return IAPRewardType.PETS;
        }
        if (doublesCoins)
        {
            return IAPRewardType.DOUBLE_COINS;
        }
        return headStart ? IAPRewardType.HEAD_START : IAPRewardType.NONE;
    }
}
