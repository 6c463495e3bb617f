namespace Fernloft.Game.Data;

/// <summary>The levels. Their bundle root is "Levels/"; the level loader builds level bundle paths itself.</summary>
public sealed class LevelChartData : ChartDataObject<LevelDef, LevelChartData>
{
    public override string BundleRoot => "Levels/";

    /// <summary>The level whose own scene has this name, else the first whose override has it, else null.</summary>
    public static LevelDef? GetLevelDefWithZeltaLevelName(string inZeltaLevelName)
    {
        var rows = instance?.defList;
        if (rows is null)
        {
            return null;
        }
        foreach (var level in rows)
        {
            if (string.Equals(level.OwnZeltaLevelName, inZeltaLevelName, StringComparison.Ordinal))
            {
                return level;
            }
        }
        foreach (var level in rows)
        {
            foreach (var candidate in level.LevelOverrideDefs)
            {
                if (string.Equals(candidate.zeltaLevelName, inZeltaLevelName, StringComparison.Ordinal))
                {
                    return level;
                }
            }
        }
        return null;
    }
}
