using Fernloft.Content.Worlds;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tracks;

/// <summary>
/// The track's global settings as shipped: the four worlds' definitions (fog and sky, skyline background,
/// template names), the shared template set, the start world, the slow-transition speed, the pet paths,
/// the named bends and the seeded settings table, with obstacle collisions on.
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
        };
        settings.InitSettings();
        // The shipped game plays with obstacles that hit.
        settings.GetSetting("Obstacle Collision")!.bValue = true;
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
}
