/*
 * Copies one stat row from its chart cells into private fields that read-only properties expose.
 * The other part of the class serves the same values through IPetStatRow, where UpgradeCost picks
 * the cost and currency pair for a level.
 */
namespace Fernloft.Game.Data;

/// <summary>An upgradable pet stat: what it improves, its base value, the lure or power-up it applies to and the prices of its four upgrades.</summary>
public sealed partial class PetStatDef : BaseDef
{
    private PetStatType _petStatType;
    private float _value;
    private string _localizationDefID = "";
    private string _powerupDefID = "";
    private string _lureDefID = "";
    /// <summary>
    /// Level1Cost is the price of leaving level 1, so four prices cover five levels: UpgradeCost(4)
    /// returns Level4Cost, and UpgradeCost(5) returns 0 in coins.
    /// </summary>
    private int _level1Cost;
    private CurrencyType _level1CostType;
    private int _level2Cost;
    private CurrencyType _level2CostType;
    private int _level3Cost;
    private CurrencyType _level3CostType;
    private int _level4Cost;
    private CurrencyType _level4CostType;

    public PetStatType PetStatType => _petStatType;

    /// <summary>The amount at level 1: percent, or seconds for power-up durations.</summary>
    public float Value => _value;

    public string LocalizationDefID => _localizationDefID;

    public string PowerupDefID => _powerupDefID;

    public string LureDefID => _lureDefID;

    public int Level1Cost => _level1Cost;

    public int Level2Cost => _level2Cost;

    public int Level3Cost => _level3Cost;

    public int Level4Cost => _level4Cost;

    public CurrencyType Level1CostType => _level1CostType;

    public CurrencyType Level2CostType => _level2CostType;

    public CurrencyType Level3CostType => _level3CostType;

    public CurrencyType Level4CostType => _level4CostType;

    public override void LoadEntry()
    {
        base.LoadEntry();
        // The cast checks nothing: a cell of 5 gives CoinMultiplier, while 7 is kept as a value
        // with no name.
        _petStatType = (PetStatType)LoadInt("PetStatType");
        _value = LoadFloat("Value");
        _localizationDefID = LoadString("LocalizationRef", "Missing");
        _powerupDefID = LoadString("PowerupRef", "Missing");
        _lureDefID = LoadString("LureRef", "Missing");
        _level1Cost = LoadInt("Level1Cost");
        _level2Cost = LoadInt("Level2Cost");
        _level3Cost = LoadInt("Level3Cost");
        _level4Cost = LoadInt("Level4Cost");
        // Each currency belongs to the cost of the same number; UpgradeCost casts it back to int,
        // so the cell's number reaches its caller unchanged.
        _level1CostType = (CurrencyType)LoadInt("Level1CostType");
        _level2CostType = (CurrencyType)LoadInt("Level2CostType");
        _level3CostType = (CurrencyType)LoadInt("Level3CostType");
        _level4CostType = (CurrencyType)LoadInt("Level4CostType");
    }
}
