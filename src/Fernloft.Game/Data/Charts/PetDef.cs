namespace Fernloft.Game.Data;

/// <summary>
/// A catchable pet: its texts, species and rarity rows, spawn weight, local date window, three stat rows
/// and its model and icon under "Pets/" + its bundle folder.
/// </summary>
public sealed class PetDef : BundledDef
{
    private string _localizationDefID = "";
    private string _infoALocalizationDefID = "";
    private string _infoBLocalizationDefID = "";
    private string _bioLocalizationDefID = "";
    private string _petTypeDefID = "";
    private string _petRarityDefID = "";
    private int _spawnWeight;
    private long _dateAdd;
    private long _dateRemove;
    private string _statADefID = "";
    private string _statBDefID = "";
    private string _statCDefID = "";

    public string LocalizationDefID => _localizationDefID;

    /// <summary>The text of the toy line of the pet's certificate.</summary>
    public string InfoALocalizationDefID => _infoALocalizationDefID;

    /// <summary>The text of the food line of the pet's certificate.</summary>
    public string InfoBLocalizationDefID => _infoBLocalizationDefID;

    public string BioLocalizationDefID => _bioLocalizationDefID;

    public string PetTypeDefID => _petTypeDefID;

    public string PetRarityDefID => _petRarityDefID;

    public int SpawnWeight => _spawnWeight;

    public long DateAdd => _dateAdd;

    public long DateRemove => _dateRemove;

    public string StatADefID => _statADefID;

    public string StatBDefID => _statBDefID;

    public string StatCDefID => _statCDefID;

    public string PrefabPath => "Pets/" + bundleID + "/Prefab";

    public string IconPath => "Pets/" + bundleID + "/Icon";

    /// <summary>The species of the pet's type row, looked up on every call; Dog without that row.</summary>
    public PetType PetType => PetTypeChartData.GetDefWithDefID(_petTypeDefID, true)?.PetType ?? PetType.Dog;

    /// <summary>The rarity of the pet's rarity row, looked up on every call; Standard without that row.</summary>
    public PetRarity PetRarity => PetRarityChartData.GetDefWithDefID(_petRarityDefID, true)?.PetRarity ?? PetRarity.Standard;

    /// <summary>Whether now (local) lies in the pet's date window, open ends allowed.</summary>
    public bool IsAvailable => PurchasableDef.InWindow(_dateAdd, _dateRemove);

    public override void LoadEntry()
    {
        base.LoadEntry();
        _localizationDefID = LoadString("LocalizedNameRef", "Missing");
        _infoALocalizationDefID = LoadString("InfoALocalizationRef", "Missing");
        _infoBLocalizationDefID = LoadString("InfoBLocalizationRef", "Missing");
        _bioLocalizationDefID = LoadString("BioLocalizationRef", "Missing");
        _petTypeDefID = LoadString("PetTypeRef", "Missing");
        _petRarityDefID = LoadString("PetRarityRef", "Missing");
        _spawnWeight = LoadInt("SpawnWeight");
        _dateAdd = LoadDate("DateAdd");
        _dateRemove = LoadDate("DateRemove");
        if (_dateRemove > 0)
        {
            // The chart's last day counts in full.
            _dateRemove += TimeSpan.TicksPerDay;
        }
        _statADefID = LoadString("StatARef", "Missing");
        _statBDefID = LoadString("StatBRef", "Missing");
        _statCDefID = LoadString("StatCRef", "Missing");
    }
}
