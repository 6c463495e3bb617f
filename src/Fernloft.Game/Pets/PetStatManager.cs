using System.Collections;
using Fernloft.Engine.Platform;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Pets;

/// <summary>
/// Applies the runner pet's stats to a run (bonus coins, power-up durations, lure and power-up drop weights)
/// and levels a random stat when an owned pet is caught again. The cached stats follow the selected pet and
/// are dropped whenever the record is reloaded, so a run never reads objects of a discarded record.
/// </summary>
public sealed class PetStatManager : SingletonManagerBase<PetStatManager>
{
    private List<PetStat>? _stats;

    public override bool HasFinishCoroutine() => true;

    public override IEnumerator FinishCoroutine()
    {
        Listeners.Listen<PetSelectedMessage>(VelkEventID.OnPetSelected, OnPetSelected);
        Listeners.Listen(VelkEventID.OnGameInfoUpdated, OnGameInfoUpdated);
        return base.FinishCoroutine();
    }

    public void OnPetSelected(PetSelectedMessage inMessage) => loadStats(inMessage.PetDefId);

    public int GetBonusCoins(int inCoinsEarned)
    {
        foreach (var stat in Stats())
        {
            if (stat.StatDef?.Type == PetStatType.CoinMultiplier)
            {
                return (int)(inCoinsEarned * (stat.Value / 100f));
            }
        }
        return 0;
    }

    public float GetAdjustedPowerupDuration(string inPowerupId, float inDuration)
    {
        foreach (var stat in Stats())
        {
            if (stat.StatDef is { Type: PetStatType.PowerupDuration } row && row.PowerupRef == inPowerupId)
            {
                return inDuration + stat.Value;
            }
        }
        return inDuration;
    }

    /// <summary>A power-up's duration as the run uses it: its row's duration plus the matching stat's seconds.</summary>
    public float GetAdjustedPowerupDuration(PowerupDef inPowerupDef) => GetAdjustedPowerupDuration(inPowerupDef.defID, inPowerupDef.Duration);

    /// <summary>One weight in percent per lure row, in the order given, summing to 100.</summary>
    public List<float> GetAdjustedLureSpawnChances(List<LureDef> inLureDefs)
    {
        var ids = new List<string>(inLureDefs.Count);
        foreach (var lure in inLureDefs)
        {
            ids.Add(lure.defID);
        }
        return GetAdjustedLureSpawnChances(ids);
    }

    /// <summary>One (row, weight) pair per power-up row, in the order given; the weights keep their sum.</summary>
    public List<Tuple<PowerupDef, float>> GetAdjustedPowerupSpawnChances(List<PowerupDef> inPowerupDefs)
    {
        var ids = new List<string>(inPowerupDefs.Count);
        var chances = new List<float>(inPowerupDefs.Count);
        foreach (var powerup in inPowerupDefs)
        {
            ids.Add(powerup.defID);
            chances.Add(powerup.SpawnChance);
        }
        var weights = GetAdjustedPowerupSpawnChances(ids, chances);
        var pairs = new List<Tuple<PowerupDef, float>>(inPowerupDefs.Count);
        for (var i = 0; i < inPowerupDefs.Count; i++)
        {
            pairs.Add(Tuple.Create(inPowerupDefs[i], weights[i]));
        }
        return pairs;
    }

    /// <summary>One weight in percent per lure, summing to 100; a stat raises its lure and the others share the loss.</summary>
    public List<float> GetAdjustedLureSpawnChances(IReadOnlyList<string> inLureIds)
    {
        var weights = new List<float>(inLureIds.Count);
        for (var i = 0; i < inLureIds.Count; i++)
        {
            weights.Add(100f / inLureIds.Count);
        }
        Adjust(inLureIds, weights, PetStatType.LureDropChance, static row => row.LureRef);
        return weights;
    }

    /// <summary>The power-ups' spawn weights, raised by the matching stats and lowered evenly elsewhere.</summary>
    public List<float> GetAdjustedPowerupSpawnChances(IReadOnlyList<string> inPowerupIds, IReadOnlyList<float> inSpawnChances)
    {
        var weights = new List<float>(inSpawnChances);
        Adjust(inPowerupIds, weights, PetStatType.PowerupDropChance, static row => row.PowerupRef);
        return weights;
    }

    /// <summary>Levels one stat below the top, chosen at random; nothing when all are at the top.</summary>
    public static void AutoUpgradeStatForPet(List<PetStat> statsForPet)
    {
        statsForPet.RemoveAll(static s => s.StatLevel > 4);
        if (statsForPet.Count > 0)
        {
            statsForPet[Rng.Range(0, statsForPet.Count)].AddLevel(TransactionContext.Pickup);
        }
    }

    private void OnGameInfoUpdated(Message message) => _stats = null;

    private List<PetStat> Stats()
    {
        if (_stats is null && UserInfoManager.instance is { } user)
        {
            loadStats(user.SelectedPet ?? UserInfoManager.DefaultPetId);
        }
        return _stats ?? new List<PetStat>();
    }

    private void loadStats(string inPetDefID) => _stats = UserInfoManager.instance?.GetStatsForPet(inPetDefID);

    private void Adjust(IReadOnlyList<string> ids, List<float> weights, PetStatType type, Func<IPetStatRow, string> reference)
    {
        var matched = new bool[ids.Count];
        var raise = 0f;
        foreach (var stat in Stats())
        {
            if (stat.StatDef is not { } row || row.Type != type)
            {
                continue;
            }
            var target = reference(row);
            if (string.IsNullOrEmpty(target) || target == "-1" || !Contains(ids, target))
            {
                continue;
            }
            for (var i = 0; i < ids.Count; i++)
            {
                if (ids[i] == target)
                {
                    weights[i] += stat.Value;
                    matched[i] = true;
                }
            }
            raise += stat.Value;
        }
        var unmatched = 0;
        foreach (var m in matched)
        {
            unmatched += m ? 0 : 1;
        }
        if (unmatched == 0)
        {
            return;
        }
        for (var i = 0; i < ids.Count; i++)
        {
            if (!matched[i])
            {
                weights[i] -= raise / unmatched;
            }
        }
    }

    private static bool Contains(IReadOnlyList<string> ids, string id)
    {
        foreach (var x in ids)
        {
            if (x == id)
            {
                return true;
            }
        }
        return false;
    }
}
