namespace Fernloft.Game.Track;

public static partial class VelkData
{
    /// <summary>An art set's definition: name, template folders, fog and sky, background.</summary>
    [Serializable]
    public sealed partial class cArtSet
    {
        public string artSetName = "";
        public List<cSubFolder>? subFolders;
        public MoodSet? fogSettings;
        public List<cSlot> backgrounds = new();
        public List<cArtSetPrefabDefData> prefabData = new();
        public bool showData = true;

        public cArtSet()
        {
        }

        public cArtSet(string name, object? template)
        {
            artSetName = name;
            _ = template;
        }
    }

    /// <summary>A template folder of an art set.</summary>
    [Serializable]
    public sealed partial class cSubFolder
    {
        public string name = "";
        public string[] prefabs = { Empty };
        public eObjectTypes type;

        public string[] GetPrefabNames() => prefabs;

        public void Add(string prefabName)
        {
            var grown = new string[prefabs.Length + 1];
            prefabs.CopyTo(grown, 0);
            grown[^1] = prefabName;
            prefabs = grown;
        }
    }

    /// <summary>A template name with the chart row id of the template.</summary>
    [Serializable]
    public sealed partial class cArtSetPrefabDefData
    {
        public string name = "";
        public string defId = "";

        public cArtSetPrefabDefData()
        {
        }

        public cArtSetPrefabDefData(string inName, string inDefId)
        {
            name = inName;
            defId = inDefId;
        }
    }

    /// <summary>A named bend of the global list.</summary>
    [Serializable]
    public sealed partial class cBendValue
    {
        public string name = "";
        public int index;
        public System.Numerics.Vector2 bend;

        public System.Numerics.Vector2 GetBend() => bend;
    }

    /// <summary>A difficulty list's bend; the cursor is run state and is not stored.</summary>
    [Serializable]
    public sealed partial class cBendSetting
    {
        public bool useBend;
        public eBendTypes type;
        public List<int> bendIndexes = new() { 0 };
        public System.Numerics.Vector2 customBend;

        [Fernloft.Engine.Scenes.NotSaved]
        private int currentBend;

        public System.Numerics.Vector2 GetBend(List<cBendValue> bendValues)
        {
            if (type == eBendTypes.CUSTOM)
            {
                return customBend;
            }
            var e = bendIndexes[0];
            if (type == eBendTypes.SEQUENTIAL)
            {
                // Wraps once past the last entry rather than leaving the list.
                e = bendIndexes[currentBend % bendIndexes.Count];
                currentBend++;
            }
            else if (type == eBendTypes.RANDOM)
            {
                e = bendIndexes[Fernloft.Engine.Platform.Rng.Range(0, bendIndexes.Count)];
            }
            return bendValues[e].bend;
        }
    }

    /// <summary>A pet path's definition; only its name reaches the run, as the prefix of step names.</summary>
    [Serializable]
    public sealed partial class cPetPathSettings
    {
        public string name = "";
        public Fernloft.Engine.Rendering.Color color;
        public bool active;
        public bool askForInput;
        public bool jumpObstacle;
        public bool slideObstacle;

        public cPetPathSettings()
        {
        }

        public cPetPathSettings(string inName, Fernloft.Engine.Rendering.Color inColor)
        {
            name = inName;
            color = inColor;
        }
    }
}
