using System.Reflection;
using Fernloft.Game.Data;

namespace Fernloft.Game.Track;

public sealed partial class VelkData_GlobalScriptable
{
    /// <summary>The last entry with the name in the edited art set's templates ("Empty" reads as "EMPTY"); -1 when none.</summary>
    public int GetPrefabIndex(string name)
    {
        if (name == "Empty")
        {
            name = VelkData.Empty;
        }
        var found = -1;
        var data = artSets[artSetIndex].prefabData;
        for (var i = 0; i < data.Count; i++)
        {
            if (data[i].name == name)
            {
                found = i;
            }
        }
        return found;
    }

    public int GetNameIndex(string name, int column)
    {
        var at = globalPrefabs.GetSubfolderPrefabNames(column, laneTypes).IndexOf(name);
        return at < 0 ? 0 : at;
    }

    public int GetNameIndex(string name, string? laneName)
    {
        if (artSets.Count == 0)
        {
            return -1;
        }
        var column = laneName is null ? -1 : Array.IndexOf(VelkData.laneNames, laneName);
        return column < 0 ? 0 : GetNameIndex(name, column);
    }

    public VelkData.cSubFolder? GetSubfolder(VelkData.eObjectTypes kind)
    {
        foreach (var folder in globalPrefabs.subFolders ?? new List<VelkData.cSubFolder>())
        {
            if (folder.type == kind)
            {
                return folder;
            }
        }
        return null;
    }

    public int GetNameIndex(string name, VelkData.eObjectTypes kind)
    {
        var folder = GetSubfolder(kind);
        var at = folder is null ? -1 : Array.IndexOf(folder.prefabs, name);
        return at < 0 ? 0 : at;
    }

    /// <summary>The chart id of the template-id constant named after the template in upper case, or empty text.</summary>
    public static string GetDefIdFromDefines(string prefabName)
    {
        var field = typeof(PrefabsDefDefines).GetField(prefabName.ToUpperInvariant(), BindingFlags.Public | BindingFlags.Static);
        return field?.GetRawConstantValue() as string ?? "";
    }
}
