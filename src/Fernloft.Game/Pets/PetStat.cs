using System.Globalization;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Pets;

/// <summary>
/// One upgradable stat of one pet, levels 1 to 5. The player record owns one object per pet and stat and hands
/// out references to it, so a level-up is seen by every holder at once. Saved as "pet:stat:level".
/// </summary>
public sealed class PetStat
{
    public const int MaxLevel = 5;
    private const int EmeraldsCurrency = 10;

    private readonly string _petDefID;
    private readonly string _statDefID;
    private readonly IPetStatRow? _statDef;
    private int _statLevel;
    private readonly int _valueMultiplier;

    public PetStat(string inPetDefID, string inPetStatDefID, int inStatLevel, IProgressCatalog? catalog)
    {
        _petDefID = inPetDefID;
        _statDefID = inPetStatDefID;
        _statLevel = inStatLevel;
        _statDef = catalog?.PetStatRow(inPetStatDefID);
        if (_statDef is null)
        {
            Dbg.Report($"Pet stat row '{inPetStatDefID}' of pet '{inPetDefID}' is missing.");
        }
        _valueMultiplier = _statDef?.Type == PetStatType.PowerupDuration ? 1 : 5;
    }

    public string PetDefID => _petDefID;

    public string StatDefID => _statDefID;

    public IPetStatRow? StatDef => _statDef;

    public int StatLevel => _statLevel;

    public int ValueMultiplier => _valueMultiplier;

    public float NormalizedStatLevel => NormalizeStatLevel(StatLevel);

    public float Value => GetValueAtLevel(StatLevel);

    public string ValueText => GetValueTextAtLevel(StatLevel);

    public int UpgradeCost => GetUpgradeCostAtLevel(StatLevel);

    public int UpgradeCurrencyType => GetUpgradeCurrencyTypeAtLevel(StatLevel);

    public bool IsMaxLevel => StatLevel > 4;

    /// <summary>The stat's name in the player's language; empty when its row names no text.</summary>
    public string LocalizedText
        => _statDef is PetStatDef row ? LocalizationChartData.Get(row.LocalizationDefID, "") : "";

    /// <summary>The image of the stat: its lure's or power-up's icon, the coin for coin bonuses; empty when the row named is missing.</summary>
    public string IconDefID => _statDef?.Type switch
    {
        PetStatType.LureDropChance => LureChartData.GetDefWithDefID(_statDef.LureRef, false)?.IconDefID ?? "",
        PetStatType.PowerupDuration => PowerupChartData.GetDefWithDefID(_statDef.PowerupRef, false)?.IconDefID ?? "",
        PetStatType.CoinMultiplier => "1050",
        _ => "",
    };

    /// <summary>The pattern of the value text: seconds for durations, percent for the rest.</summary>
    public string ValuePattern => _statDef?.Type == PetStatType.PowerupDuration ? "+ {0} sec" : "+ {0}%";

    public static float NormalizeStatLevel(int inStatLevel) => inStatLevel / 5f;

    public static int GetCombinedStatLevel(List<PetStat> stats)
    {
        var sum = 0;
        foreach (var stat in stats)
        {
            sum += stat.StatLevel;
        }
        return sum;
    }

    public float GetValueAtLevel(int inLevel) => (StatDef?.Value ?? 0f) + (ValueMultiplier * (inLevel - 1));

    public string GetValueTextAtLevel(int inLevel) => string.Format(CultureInfo.InvariantCulture, ValuePattern, GetValueAtLevel(inLevel));

    public int GetUpgradeCostAtLevel(int inLevel) => inLevel is >= 1 and <= 4 && StatDef is { } row ? row.UpgradeCost(inLevel).Cost : -1;

    public int GetUpgradeCurrencyTypeAtLevel(int inLevel)
        => inLevel is >= 1 and <= 4 && StatDef is { } row ? row.UpgradeCost(inLevel).CurrencyType : EmeraldsCurrency;

    /// <summary>One level up with its two notices; nothing at the top level. The record saves it at its next save.</summary>
    public void AddLevel(TransactionContext inTransactionContext)
    {
        if (StatLevel >= MaxLevel)
        {
            return;
        }
        _statLevel++;
        CoreMessageManager.SendMessage(VelkEventID.OnPetStatLeveled, new PetStatLeveledMessage(this));
        var itemId = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2}", _petDefID, _statDefID, _statLevel);
        CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Soft, inTransactionContext.ToString(), 1, itemId, "PetStat", ""));
    }

    public string ToSaveString() => string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", _petDefID, _statDefID, _statLevel);
}
