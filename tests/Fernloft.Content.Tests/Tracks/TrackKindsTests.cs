/*
 * Checks that the track object kinds are in use and not merely built. It first gathers the
 * template names that spawn slots mention, then goes through the template lists and notes the
 * component types of the templates so named. Obstacles are also sorted into behaviour groups, and
 * these must match the expected set exactly, while the component kinds only have to include the
 * listed ones. Open reloads each bundle from a temp folder that lasts as long as the test.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Tracks;
using Fernloft.Content.Windows;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tests.Tracks;

/// <summary>Walks the shipped template lists and the slots that name them, and lists the track object and decoration kinds in play.</summary>
public sealed class TrackKindsTests
{
    [Fact]
    public void Between_the_worlds_every_track_object_kind_is_laid_by_some_list()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-kinds-").FullName;
        try
        {
            using var host = new HeadlessHost();
            var content = Open(new TrackContentBundle(), folder).LoadAsset<VelkData_Scriptable>("SpawnLists")!;
            // Has to be complete before the template lists are read, since it is the filter there.
            // Slots refer to templates by entity name, compared ordinally.
            var named = new HashSet<string>(StringComparer.Ordinal);
            foreach (var set in content.artSetData)
            {
                foreach (var list in set.spawnList)
                {
                    foreach (var row in list.rows)
                    {
                        foreach (var lane in row.lanes)
                        {
                            foreach (var slot in lane.slots)
                            {
                                named.UnionWith(slot.artSetPrefabNames);
                            }
                        }
                    }
                }
            }
            // Ordinal sorting gives the printed line and the expected groups a fixed order,
            // whatever order the recipes come in.
            var kinds = new SortedSet<string>(StringComparer.Ordinal);
            var obstacles = new SortedSet<string>(StringComparer.Ordinal);
            foreach (var recipe in new TrackBundles().Recipes)
            {
                var prefabs = Open(recipe, folder).LoadAsset<ArtSetPrefabList>("PrefabList")!;
                foreach (var tovik in prefabs.tovikObjects)
                {
                    if (tovik is null || !named.Contains(tovik.Entity.Name))
                    {
                        continue;
                    }
                    // Looks at child entities and inactive parts too, so a mover or spinner below
                    // the template's root is counted.
                    foreach (var part in tovik.Entity.GetComponentsInChildren<Behaviour>(includeInactive: true))
                    {
                        kinds.Add(part.GetType().Name);
                    }
                    if (tovik is TovikObject_Obstacle o)
                    {
                        // The first match decides, so the order matters: a splat obstacle that can
                        // also be slid under is only "splat", and one with a mover but a harmless
                        // front is "stumble", not "rushing". "fatal" is what remains.
                        obstacles.Add(o._cameraSplat ? "splat" : o.CountSlideUnder ? "slide" : o.Entity.GetComponent<VelkWall>() is not null ? "breakable" : !o._fatalFrontCollision ? "stumble" : o.Entity.GetComponentInChildren<TovikObjectObstacleMover>(true) is not null ? "rushing" : o.CountJumpOver ? "jump" : "fatal");
                    }
                }
                // Non-pooled objects are noted without asking whether a slot names them, and by
                // their own type only, not by their child parts.
                foreach (var tovik in prefabs.nonPooledTovikObjects)
                {
                    kinds.Add(tovik!.GetType().Name);
                }
            }
            // Printed before the checks, so the full list can be read even when one of them fails.
            Console.Error.WriteLine("kinds: " + string.Join(" ", kinds));
            Assert.Equal(["breakable", "fatal", "jump", "rushing", "slide", "splat", "stumble"], obstacles);
            // Water is the deadly box under every water and gap stretch; the rest must be laid.
            string[] laid =
            [
                nameof(TovikObject_ChanceToSpawn), nameof(TovikObject_Collectible), nameof(TovikObject_Currency), nameof(TovikObject_Lure),
                nameof(TovikObject_PathBend), nameof(TovikObject_Powerup), nameof(TovikObject_SpecialPickup), nameof(TovikObject_Treasure),
                nameof(TovikObject_TriggerTransition), nameof(TovikObjectObstacleMover), nameof(VelkWall), nameof(FadeScrim),
                nameof(TovikObject_Letter), nameof(TovikObjectSpinner),
            ];
            Assert.All(laid, k => Assert.Contains(k, kinds));
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static Bundle Open(IBundleRecipe recipe, string folder)
    {
        var writer = new BundleWriter();
        recipe.Build(writer, new RecipeContext(ContentFolder.Find(), Platform.Unknown));
        // The asset path is flattened into one file name, as no subfolders are made in the temp
        // folder.
        var path = Path.Combine(folder, recipe.AssetPath.Replace('/', '_'));
        writer.Save(path);
        return Bundle.Open(path)!;
    }
}
