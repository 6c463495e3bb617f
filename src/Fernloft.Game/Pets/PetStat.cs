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

    public PetStat(string inPetDefID, string inPetStatDefID, int inStatLevel, IProgressCatalog? catalog)
    {
        PetDefID = inPetDefID;
        StatDefID = inPetStatDefID;
        StatLevel = inStatLevel;
        StatDef = catalog?.PetStatRow(inPetStatDefID);
        if (StatDef is null)
        {
            Dbg.Report($"Pet stat row '{inPetStatDefID}' of pet '{inPetDefID}' is missing.");
        }
        ValueMultiplier = StatDef?.Type == PetStatType.PowerupDuration ? 1 : 5;
    }

    public string PetDefID { get; }

    public string StatDefID { get; }

    public IPetStatRow? StatDef { get; }

    public int StatLevel { get; private set; }

    public int ValueMultiplier { get; }

    public float NormalizedStatLevel => NormalizeStatLevel(StatLevel);

    public float Value => GetValueAtLevel(StatLevel);

    public string ValueText => GetValueTextAtLevel(StatLevel);

    public int UpgradeCost => GetUpgradeCostAtLevel(StatLevel);

    public int UpgradeCurrencyType => GetUpgradeCurrencyTypeAtLevel(StatLevel);

    public bool IsMaxLevel => StatLevel > 4;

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

    public string GetValueTextAtLevel(int inLevel)
    {
        var value = GetValueAtLevel(inLevel).ToString("G", CultureInfo.InvariantCulture);
        return StatDef?.Type == PetStatType.PowerupDuration ? "+ " + value + " sec" : "+ " + value + "%";
    }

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
        StatLevel++;
        CoreMessageManager.SendMessage(VelkEventID.OnPetStatLeveled, new PetStatLeveledMessage(this));
        var itemId = PetDefID + "_" + StatDefID + "_" + StatLevel.ToString(CultureInfo.InvariantCulture);
        CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Soft, inTransactionContext.ToString(), 1, itemId, "PetStat", ""));
    }

    public string ToSaveString() => PetDefID + ":" + StatDefID + ":" + StatLevel.ToString(CultureInfo.InvariantCulture);
}
