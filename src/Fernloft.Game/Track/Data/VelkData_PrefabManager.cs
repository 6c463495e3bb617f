/*
 * Maps a global template name to its name or index in a particular art set. Lookups scan the
 * prefab list for the first entry with that name, then branch on whether the entry's subfolder is
 * the global one. Shared templates read art set data at 0 and resolve through the global prefabs;
 * others read it at the art set's own index and resolve through that art set.
 */
using Fernloft.Engine.Assets;

namespace Fernloft.Game.Track;

/// <summary>The template registry: every global template name with its name in each art set, for the tool's pickers.</summary>
[RegisteredType("VelkData_PrefabManager")]
public sealed class VelkData_PrefabManager : Asset
{
    public const string GlobalFolder = "Global";

    public List<VelkData.cGlobalPrefabData> prefabData = new();

    /// <summary>
    /// Returns 0 for an unknown name as well as for the first entry, so the result alone does not
    /// prove a match.
    /// </summary>
    public int GetPrefabIndexByName(string name)
    {
        for (var i = 0; i < prefabData.Count; i++)
        {
            if (prefabData[i].name == name)
            {
                return i;
            }
        }
        return 0;
    }

    /// <summary>The slot's template as the art set being edited names it; marks the slot global when it is a shared template.</summary>
    public string GetArtSetPrefabNameByName(VelkData_GlobalScriptable globalData, VelkData.cSlot slot)
    {
        // Cleared before the lookup, so a slot whose name is unknown ends up non-global with an
        // empty result.
        slot.global = false;
        var entry = Find(slot.globalPrefabName);
        if (entry is null)
        {
            return "";
        }
        if (!IsGlobal(globalData, entry))
        {
            return globalData.artSets[globalData.artSetIndex].GetPrefabName(entry.artsetData![globalData.artSetIndex].name);
        }
        slot.global = true;
        return globalData.globalPrefabs.GetPrefabName(entry.artsetData![0].name);
    }

    public int GetArtSetPrefabIndexByName(VelkData_GlobalScriptable globalData, int artSetIndex, string name)
    {
        var entry = Find(name);
        if (entry is null)
        {
            return 0;
        }
        return IsGlobal(globalData, entry)
            ? globalData.globalPrefabs.GetPrefabIndex(entry.artsetData![0].name)
            : globalData.artSets[artSetIndex].GetPrefabIndex(entry.artsetData![artSetIndex].name);
    }

    private VelkData.cGlobalPrefabData? Find(string name)
    {
        foreach (var entry in prefabData)
        {
            if (entry.name == name)
            {
                return entry;
            }
        }
        return null;
    }

    /// <summary>
    /// A missing folder list or a subfolder outside it counts as not global; with 3 folders, only 0
    /// to 2 are looked up.
    /// </summary>
    private static bool IsGlobal(VelkData_GlobalScriptable globalData, VelkData.cGlobalPrefabData entry)
        => globalData.globalPrefabs.subFolders is { } folders && entry.subfolder >= 0 && entry.subfolder < folders.Count && folders[entry.subfolder].name == GlobalFolder;
}
