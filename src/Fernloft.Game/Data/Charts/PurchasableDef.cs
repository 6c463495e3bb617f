namespace Fernloft.Game.Data;

/// <summary>
/// A row of something the shop sells: its price and currency, its label, a sale switched on by a
/// calendar row, the local dates between which it can be bought, an optional pack offer and its texts.
/// </summary>
public partial class PurchasableDef : LocalizedNameBundledDef
{
    private PurchasableDefStatus _storeStatus;
    private int _cost;
    private int _saleCost;
    private string _iconDefID = "";
    private string _localizedDescriptionID = "";
    public string saleCalendarRef = "";
    public bool isRare;
    private CurrencyType _currencyType;
    private long _dateAdd;
    private long _dateRemove;
    private bool _allowBundle;
    private int _bundleQuantity;
    private int _bundleCost;
    private string _bundleIconDefID = "";
    private string _bundleLocalizedNameID = "";
    public SpecificOS specificOS;

    public string IconDefID => _iconDefID;

    public string LocalizedDescriptionID => _localizedDescriptionID;

    public CurrencyType CurrencyType => _currencyType;

    public long DateAdd => _dateAdd;

    public long DateRemove => _dateRemove;

    public bool AllowBundle => _allowBundle;

    public int BundleQuantity => _bundleQuantity;

    public int BundleCost => _bundleCost;

    public string BundleIconDefID => _bundleIconDefID;

    public string BundleLocalizedNameID => _bundleLocalizedNameID;

    public bool IsPremium => _currencyType == CurrencyType.Emeralds;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _storeStatus = (PurchasableDefStatus)LoadInt("StoreStatus");
        isRare = LoadBool("IsRare", false);
        var os = LoadInt("SpecificOS");
        specificOS = os == -1 ? SpecificOS.None : (SpecificOS)os;
        _cost = LoadInt("StoreCost");
        _currencyType = (CurrencyType)LoadInt("StoreCurrencyType");
        _iconDefID = LoadString("ImageRef", "Missing");
        _localizedDescriptionID = LoadString("LocalizedDescription", "Missing");
        _dateAdd = LoadDate("DateAdd");
        _dateRemove = LoadDate("DateRemove");
        if (_dateRemove > 0)
        {
            // The chart's last day counts in full.
            _dateRemove += TimeSpan.TicksPerDay;
        }
        _saleCost = LoadInt("SaleStoreCost");
        saleCalendarRef = LoadString("SaleCalendarRef", "Missing");
        _allowBundle = LoadBool("AllowBundle", false);
        if (_allowBundle)
        {
            _bundleQuantity = LoadInt("BundleQuantity");
            _bundleCost = LoadInt("BundleCost");
            _bundleIconDefID = LoadString("BundleImageRef", "Missing");
            _bundleLocalizedNameID = LoadString("BundleLocalizedName", "Missing");
        }
    }

    /// <summary>Whether the sale calendar is active now; asked afresh each time, so a sale follows its calendar.</summary>
    public bool IsOnSale => isValidDefID(saleCalendarRef) && CalendarChartData.GetDefWithDefID(saleCalendarRef, false) is { IsAvailable: true };

    /// <summary>OnSale during a sale, whatever the chart's label says.</summary>
    public PurchasableDefStatus GetStoreStatus() => IsOnSale ? PurchasableDefStatus.OnSale : _storeStatus;

    /// <summary>The sale price during a sale (-1 when the row has none), else the normal price.</summary>
    public int GetCost() => IsOnSale ? _saleCost : _cost;

    /// <summary>The item's name, or the pack's when asked and the item comes in packs.</summary>
    public virtual string GetLocalizedName(bool inBundle)
    {
        var id = inBundle && _allowBundle ? _bundleLocalizedNameID : localizedNameID;
        return id == "-1" ? "Missing Name String" : TextOr(id, "Missing Name String");
    }

    public virtual string GetLocalizedDescription()
        => _localizedDescriptionID == "-1" ? "Missing Description String" : TextOr(_localizedDescriptionID, "Missing Description String");

    /// <summary>The text of a localisation row, or the fallback when no chart has that row.</summary>
    protected static string TextOr(string inDefID, string inFallback) => LocalizationChartData.Get(inDefID, inFallback);
}
