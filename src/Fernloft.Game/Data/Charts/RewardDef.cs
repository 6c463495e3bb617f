namespace Fernloft.Game.Data;

/// <summary>
/// An amount of one kind of thing (a lure, a pet, a vehicle or a currency) that a mission, an achievement
/// or a gift pays out, with the icons and the text that show it. Also built in code for gifts.
/// </summary>
public sealed class RewardDef : BaseDef
{
    private int _quantity;
    private RewardType _rewardType;
    private string _lureDefID = "";
    private string _petDefID = "";
    private string _vehicleDefID = "";

    public RewardDef()
    {
    }

    /// <summary>A reward made in code; the row id is kept as given, not lower-cased.</summary>
    public RewardDef(int inQuantity, RewardType inRewardType, string inItemDefID, string inDefID)
    {
        _quantity = inQuantity;
        _rewardType = inRewardType;
        switch (inRewardType)
        {
            case RewardType.Vehicle:
                _vehicleDefID = inItemDefID;
                break;
            case RewardType.Pet:
                _petDefID = inItemDefID;
                break;
            case RewardType.Lure:
                _lureDefID = inItemDefID;
                break;
        }
        defID = inDefID;
    }

    public int Quantity => _quantity;

    public RewardType RewardType => _rewardType;

    public string LureDefID => _lureDefID;

    public string PetDefID => _petDefID;

    public string VehicleDefID => _vehicleDefID;

    private bool Plural => _quantity >= 2;

    /// <summary>The image id of the reward's icon; for a pet, the asset path of its icon.</summary>
    public string IconDefID => _rewardType switch
    {
        RewardType.Lure => LureChartData.GetDefWithDefID(_lureDefID, true) is { } lure ? (Plural ? lure.BundleIconDefID : lure.IconDefID) : "",
        RewardType.Pet => PetChartData.GetDefWithDefID(_petDefID, true)?.IconPath ?? "",
        RewardType.Vehicle => VehicleChartData.GetDefWithDefID(_vehicleDefID, true)?.IconDefID ?? "",
        RewardType.Coins => "2098",
        RewardType.Emeralds => "2097",
        RewardType.Keys => "2095",
        _ => "",
    };

    public string SmallIconDefID => _rewardType switch
    {
        RewardType.Lure => "2096",
        RewardType.Vehicle => "2099",
        RewardType.Coins => "1050",
        RewardType.Emeralds => "1052",
        RewardType.Keys => "1051",
        _ => "",
    };

    /// <summary>The text naming the reward, as stored: the amount is not put into it. Empty when a text or item is missing.</summary>
    public string LocalizedMessage => _rewardType switch
    {
        RewardType.Lure => Text(Plural ? "2101" : "2105"),
        RewardType.Pet => PetChartData.GetDefWithDefID(_petDefID, true) is { } pet ? Text(pet.LocalizationDefID) : "",
        RewardType.Vehicle => VehicleChartData.GetDefWithDefID(_vehicleDefID, true)?.GetLocalizedName(false) ?? "",
        RewardType.Coins => Text(Plural ? "2107" : "2103"),
        RewardType.Emeralds => Text(Plural ? "2102" : "2104"),
        RewardType.Keys => Text(Plural ? "2106" : "2100"),
        _ => "",
    };

    public override void LoadEntry()
    {
        base.LoadEntry();
        _quantity = LoadInt("Quantity");
        _rewardType = (RewardType)LoadInt("RewardType");
        _lureDefID = LoadString("LureRef", "Missing");
        _petDefID = LoadString("PetRef", "Missing");
        _vehicleDefID = LoadString("VehicleRef", "Missing");
    }

    private static string Text(string inDefID) => LocalizationChartData.Get(inDefID, "");
}
