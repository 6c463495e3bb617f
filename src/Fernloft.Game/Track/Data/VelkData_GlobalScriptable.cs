/*
 * Supplies the definitions that the rest of the track data refers to by position or by name.
 * TrackDataManager loads it before the template lists, because globalPrefabs and artSets give the
 * names those lists are loaded under. Named settings are looked up by scanning the list on each
 * call.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Track;

/// <summary>The track's global settings asset: art-set definitions, shared templates, start art sets and the named settings.</summary>
[RegisteredType("VelkData_GlobalScriptable")]
public sealed partial class VelkData_GlobalScriptable : Asset
{
    public bool hideVelkDataMenus;
    public bool loadStartArtSets;
    public List<int> startArtSetList = new();
    public float slowSpeedMax;
    public int currentSpawnListIndex;
    public int prevCurrentSpawnListIndex;
    public VelkData.cArtSet globalPrefabs = new();
    public string? artsetParentDir;
    /// <summary>
    /// The order matters: TrackDataManager.ArtSetPrefabLists is filled in step with this list and
    /// shares its indexes.
    /// </summary>
    public List<VelkData.cArtSet> artSets = new();
    public string[]? artSetDirs;
    public int artSetIndex;
    public string currentArtSet = "";
    public string[]? globalFolders;
    public List<ColorType>? colorTypes;
    public Color errorColor;
    public bool updateSettingList;
    public List<VelkData.cSetting> settings = new();
    public VelkData.cRow? laneTypes;
    /// <summary>
    /// Entry i owns mark i in each lane's petPathData, so reordering entries hands existing marks
    /// to other paths.
    /// </summary>
    public List<VelkData.cPetPathSettings> petPathSettings = new();
    public int currentPetPath;
    public int prevCurrentPetPath;
    public bool updateSettingsAtRunTime;
    public bool useArtSetDirs;
    public List<VelkData.cBendValue> bends = new();

    /// <summary>The first row with exactly this name (case counts), or null.</summary>
    public VelkData.cSetting? GetSetting(string name)
    {
        // With duplicate names the earliest row hides the later ones.
        foreach (var row in settings)
        {
            if (string.Equals(row.settingName, name, StringComparison.Ordinal))
            {
                return row;
            }
        }
        return null;
    }

    /// <summary>
    /// Throws for an index outside the list, unlike the lookup by name, which answers null.
    /// </summary>
    public VelkData.cSetting GetSettingByIndex(int index) => settings[index];

    public bool CheckSettingListing(string name) => GetSetting(name) is not null;

    public void InitArtSets()
    {
    }
}
