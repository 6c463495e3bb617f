namespace Fernloft.Game.Track;

/// <summary>What special pickups need of the run and the player's progress: score distances and the templates to offer.</summary>
public interface ISpecialPickupRun
{
    int CurrentScoreDistance { get; }

    int ConvertZPosToScoreDistance(float z);

    /// <summary>A lure template by the adjusted lure chances, or empty when none is available.</summary>
    string GetLurePrefabName();

    /// <summary>A power-up template by the adjusted power-up chances, or empty.</summary>
    string GetPowerupPrefabName();

    /// <summary>The daily mission's collectible template, or null when today has none.</summary>
    string? DailyCollectiblePrefabName { get; }
}
