using System.Numerics;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tracks;

/// <summary>
/// The track's global settings as shipped: the four worlds' definitions (fog and sky, skyline background,
/// template names), the shared template set, the start world, the slow-transition speed, the pet paths,
/// the named bends and the settings table, with obstacle collisions on.
/// </summary>
public static class TrackSettings
{
    public const string GlobalSetName = "Global";

    /// <summary>Below this track speed a change of world starts the new world with its slow-arrival order.</summary>
    public const float SlowSpeedMax = 35f;

    public static VelkData_GlobalScriptable Build(IReadOnlyList<World> worlds, IEnumerable<string> sharedTemplates)
    {
        var settings = new VelkData_GlobalScriptable
        {
            startArtSetList = new() { 0 },
            slowSpeedMax = SlowSpeedMax,
            globalPrefabs = new VelkData.cArtSet(GlobalSetName, null),
            settings = Table(),
        };
        foreach (var name in sharedTemplates)
        {
            settings.globalPrefabs.prefabData.Add(Template(name));
        }
        foreach (var path in TrackRecords.PetPaths)
        {
            settings.petPathSettings.Add(new VelkData.cPetPathSettings(path, new Color(1f, 0.8f, 0.3f)));
        }
        for (var i = 0; i < worlds.Count; i++)
        {
            var world = worlds[i];
            var p = world.Palette;
            var set = new VelkData.cArtSet(world.Name, null)
            {
                fogSettings = new MoodSet { name = world.Name, fogColor = p.Fog, fogLinearStart = p.FogStart, fogLinearEnd = p.FogEnd, skyColor = p.SkyTop },
            };
            set.backgrounds.Add(TrackRecords.Slot(world.Skyline, world.Skyline));
            foreach (var piece in world.Pieces)
            {
                if (piece.Kind != PieceKind.Ground)
                {
                    set.prefabData.Add(Template(piece.Name));
                }
            }
            settings.artSets.Add(set);
            settings.bends.Add(new VelkData.cBendValue { name = world.Name, index = i, bend = world.Bend });
        }
        return settings;
    }

    // A template's record carries its row of the template chart, found through the id constants.
    private static VelkData.cArtSetPrefabDefData Template(string name) => new(name, VelkData_GlobalScriptable.GetDefIdFromDefines(name));

    private static VelkData.cSetting Space(string label) => new() { settingName = "SPACE - " + label, type = VelkData.eSettingType.SPACE, iValue = 5 };

    private static VelkData.cSetting List(string name, string values) => new(name, values, VelkData.eSettingType.STRING_FLOAT_LIST);

    /// <summary>The settings rows in display order; the run reads them by name.</summary>
    public static List<VelkData.cSetting> Table() =>
    [
        new("Avatar Settings"),
        new("Obstacle Collision", true),
        new("Start Speed", 20),
        new("Offset", Vector3.Zero),
        Space("Avatar Settings Space"),
        new("Camera Settings"),
        new("Camera Ground Offset", new Vector3(0f, 7f, -11f)),
        new("Camera Elevated Offset", new Vector3(0f, 9f, -14f)),
        new("Camera Elevated Jump Offset", new Vector3(0f, 13f, -15f)),
        new("Camera Menu Position", new Vector3(0f, 6.6f, -9.3f)),
        new("Clamp Camera X", true),
        new("Camera Left Clamp", -3f),
        new("Camera Right Clamp", 3f),
        Space("Camera Settings Space"),
        new("Level Settings"),
        new("Damage Fog Start", 5f),
        new("Damage Fog End", 60f),
        new("Damage Fog Color", new Color(133f / 255f, 101f / 255f, 158f / 255f, 1f)),
        new("Create Tile Distance", 175),
        new("Destroy Tile Distance", 20),
        new("Destroy Spawn List Distance", 20),
        List("Y Offsets", "0,2,4,6,8,10,12,14"),
        List("Arch Y Percents", "0,0.55,0.65,0.55,0"),
        new("FlyingYPos", 15f),
        new("Flying Gem Distance", 75f),
        Space("Level Settings Space"),
        new("Physics Settings"),
        new("Gravity", -20f),
        new("Lane Change Distance", 6f),
        new("Jump Speed", 12f),
        new("Slide Distance", 10f),
        new("Elevated Distance", 1.25f),
        new("Splat Force", new Vector3(0f, 10f, 15f)),
        new("Unpause Speed", 2f),
        new("Jump To Fly Speed", 25f),
        new("Fly Speed", 45f),
        Space("Physics Settings Space"),
        new("Collision Settings"),
        new("Show Damage Collision", false),
        new("Show Model Collision", false),
        new("Show Body Collision", false),
        new("Show Body Colliders", false),
        new("Front Collider Size", new Vector3(0.1f, 1f, 1f)),
        new("Front Collider Pos", new Vector3(0f, 1f, 1.5f)),
        new("Side Colliders Size", new Vector3(0.25f, 1f, 1f)),
        new("Side Colliders Pos", new Vector3(0.75f, 0.65f, 0.124f)),
        Space("Collider Settings Space"),
        new("Input Settings"),
        new("Input X Magnitude", 50f),
        new("Input Y Magnitude", 50f),
        Space("Input Settings Space"),
    ];
}
