namespace Fernloft.Game.Data;

/// <summary>
/// A level: its scene, bundle, kind, name and calendar. The first available override, in listed order,
/// may replace the scene and bundle or add a scene on top; the choice is made anew at every read.
/// </summary>
public sealed class LevelDef : BaseDef
{
    public List<string>? levelOverrideRefs;
    private List<LevelOverrideDef>? _levelOverrideDefs;
    private string _bundleID = "-1";
    private string _zeltaLevelName = "-1";

    // No column fills the level's own music track; only an override names one.
    private readonly string? _musicTrackID = null;
    public ELevelType levelType;
    public string tempImageBundleID = "-1";
    public string localizedNameID = "-1";
    public string calendarRef = "-1";

    public override void LoadEntry()
    {
        base.LoadEntry();
        calendarRef = LoadString("CalendarRef", "Missing");
        _bundleID = LoadString("BundleID", "Missing");
        _zeltaLevelName = LoadString("ZeltaLevelName", "Missing");
        levelType = (ELevelType)LoadInt("LevelType");
        tempImageBundleID = LoadString("TempImageBundleID", "Missing");
        localizedNameID = LoadString("LocalizedName", "Missing");
        levelOverrideRefs = LoadStringList("LevelOverrideRefs", false);
    }

    public List<LevelOverrideDef> LevelOverrideDefs
        => _levelOverrideDefs ??= LevelOverrideChartData.GetDefsWithDefIDs(levelOverrideRefs, true);

    public LevelOverrideDef? CurrentOverrideDef
    {
        get
        {
            foreach (var candidate in LevelOverrideDefs)
            {
                if (candidate.IsAvailable)
                {
                    return candidate;
                }
            }
            return null;
        }
    }

    public string BundleID
    {
        get => CurrentOverrideDef is { isAdditive: false } o && o.bundleID.Length > 0 ? o.bundleID : _bundleID;
        set => _bundleID = value;
    }

    public string ZeltaLevelName
    {
        get => CurrentOverrideDef is { isAdditive: false } o && o.zeltaLevelName.Length > 0 ? o.zeltaLevelName : _zeltaLevelName;
        set => _zeltaLevelName = value;
    }

    /// <summary>The scene name as the level row itself gives it, ignoring overrides.</summary>
    public string OwnZeltaLevelName => _zeltaLevelName;

    public string? AdditiveZeltaLevelName
        => CurrentOverrideDef is { isAdditive: true } o && o.zeltaLevelName.Length > 0 ? o.zeltaLevelName : null;

    public string? AdditiveBundleID
        => CurrentOverrideDef is { isAdditive: true } o && o.bundleID.Length > 0 ? o.bundleID : null;

    public string? MusicTrackID
        => CurrentOverrideDef is { } o && isValidDefID(o.musicTrackID) ? o.musicTrackID : _musicTrackID;

    /// <summary>Available unless its calendar row exists and says no.</summary>
    public bool IsAvailable
        => !isValidDefID(calendarRef) || CalendarChartData.GetDefWithDefID(calendarRef, true) is not { } calendar || calendar.IsAvailable;
}
