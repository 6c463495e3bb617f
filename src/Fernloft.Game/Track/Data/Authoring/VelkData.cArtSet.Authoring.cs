namespace Fernloft.Game.Track;

public static partial class VelkData
{
    public sealed partial class cArtSet
    {
        // The tool's per-column name lists, made on first request and never refreshed.
        [Fernloft.Engine.Scenes.NotSaved]
        private List<string>?[]? _subfolderPrefabs;

        /// <summary>The name when a template entry has it, else empty text.</summary>
        public string GetPrefabName(string name) => GetPrefabData(name) is not null ? name : "";

        public int GetPrefabIndex(string name)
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

        public cArtSetPrefabDefData? GetPrefabData(string name)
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

        public string GetPrefabDefId(string name) => GetPrefabData(name)?.defId ?? "";

        /// <summary>The names of the last folder with that name, or just "EMPTY".</summary>
        public string[] GetSubfolderPrefabNames(string folderName, bool flag)
        {
            _ = flag;
            string[]? found = null;
            foreach (var folder in subFolders ?? new List<cSubFolder>())
            {
                if (folder.name == folderName)
                {
                    found = folder.prefabs;
                }
            }
            return found ?? new[] { Empty };
        }

        /// <summary>The sorted names of the folders the lane-type row allows in that column, "EMPTY" first.</summary>
        public List<string> GetSubfolderPrefabNames(int column, cRow? laneTypes)
        {
            _subfolderPrefabs ??= new List<string>?[laneNames.Length];
            if (_subfolderPrefabs[column] is { } cached)
            {
                return cached;
            }
            var names = new List<string>();
            if (laneTypes is { lanes.Count: > 0 } && column < laneTypes.lanes.Count && laneTypes.lanes[column].subfolderTypes is { } allowed)
            {
                foreach (var folder in subFolders ?? new List<cSubFolder>())
                {
                    if (!allowed.Contains(folder.name))
                    {
                        continue;
                    }
                    foreach (var prefab in folder.prefabs)
                    {
                        if (prefab != Empty && !names.Contains(prefab))
                        {
                            names.Add(prefab);
                        }
                    }
                }
            }
            names.Sort(StringComparer.Ordinal);
            names.Insert(0, Empty);
            _subfolderPrefabs[column] = names;
            return names;
        }

        /// <summary>Where the name sits in the last folder, in folder order, that holds it; 0 when none does.</summary>
        public int GetSubfolderPrefabIndex(string name)
        {
            var found = 0;
            foreach (var folder in subFolders ?? new List<cSubFolder>())
            {
                var at = Array.IndexOf(folder.prefabs, name);
                if (at >= 0)
                {
                    found = at;
                }
            }
            return found;
        }
    }
}
