using Fernloft.Engine.Platform;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>Which lure, power-up or daily collectible a slot carries: drawn from the charts by the runner pet's adjusted chances.</summary>
public sealed partial class TovikObject_SpecialPickup
{
    /// <summary>A lure on sale, drawn by the adjusted lure chances out of 100; empty when none is drawn.</summary>
    public static string GetLurePrefabName()
    {
        var lures = new List<LureDef>();
        var ids = new List<string>();
        foreach (var id in LureChartData.GetDefIDs())
        {
            if (LureChartData.GetDefWithDefID(id, false) is { IsAvailableToBuy: true } lure)
            {
                lures.Add(lure);
                ids.Add(id);
            }
        }
        if (lures.Count == 0)
        {
            return "";
        }
        var weights = PetStatManager.instance?.GetAdjustedLureSpawnChances(ids) ?? EvenShares(lures.Count);
        var r = Rng.Value * 100f;
        for (var i = 0; i < lures.Count && i < weights.Count; i++)
        {
            if (r <= weights[i])
            {
                return lures[i].TrackObjectPrefabName;
            }
            r -= weights[i];
        }
        return "";
    }

    /// <summary>A power-up drawn by its adjusted spawn chance; empty when none is drawn.</summary>
    public static string GetPowerupPrefabName()
    {
        var ids = PowerupChartData.GetDefIDs();
        var rows = new List<PowerupDef?>(ids.Count);
        var chances = new List<float>(ids.Count);
        foreach (var id in ids)
        {
            var row = PowerupChartData.GetDefWithDefID(id, false);
            rows.Add(row);
            chances.Add(row?.SpawnChance ?? 0f);
        }
        var weights = PetStatManager.instance?.GetAdjustedPowerupSpawnChances(ids, chances) ?? chances;
        var pairs = new List<(PowerupDef? Value, float Weight)>(rows.Count);
        for (var i = 0; i < rows.Count && i < weights.Count; i++)
        {
            pairs.Add((rows[i], weights[i]));
        }
        return pairs.WeightedRandom()?.TrackObjectPrefabName ?? "";
    }

    public static string GetEmeraldPrefabName() => EmeraldName;

    public static string GetKeyPrefabName() => KeyName;

    public static string GetChestPrefabName() => ChestName;

    /// <summary>Whether a power-up would be wasted now: the tractor beam while a pet is already in reach.</summary>
    public static bool PowerUpNotAvailable(PowerupDef def)
        => def.defID == PowerupDefDefines.TRACTORBEAM && (VelkGameManager.instance?.AISpawner?.HasPetInCatchableRange ?? false);

    /// <summary>The track object of today's collectible, or empty when the daily mission asks for none.</summary>
    public static string GetCollectiblePrefabName()
        => UserInfoManager.instance?.Mission?.GetDailyCollectible()?.TrackObjectPrefabName ?? "";

    private static List<float> EvenShares(int count)
    {
        var shares = new List<float>(count);
        for (var i = 0; i < count; i++)
        {
            shares.Add(100f / count);
        }
        return shares;
    }
}
