/*
 * Builds, saves and reloads the track bundles through Open, then holds the loaded data to the
 * limits the run relies on. The first test walks the template lists and hands templates to
 * CheckTemplate and the non-pooled pickups to CheckChime. The second follows the names and indexes
 * by which the spawn records point at templates and at other worlds, as nothing but matching data
 * ties them together. Both keep their files in a temp folder until the end.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Tracks;
using Fernloft.Content.Windows;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;

namespace Fernloft.Content.Tests.Tracks;

public sealed class TrackBundleTests
{
    [Fact]
    public void The_shipped_lists_read_back_with_a_track_object_on_every_template_and_the_runners_limits_kept()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-tracks-").FullName;
        try
        {
            // Declared inside the try, so the host is disposed before the finally block deletes
            // the folder.
            using var host = new HeadlessHost();
            foreach (var recipe in new TrackBundles().Recipes)
            {
                var list = Open(recipe, folder).LoadAsset<ArtSetPrefabList>("PrefabList")!;
                // The set's name must lead back to the path its bundle was built for, with only
                // the prefix added.
                Assert.Equal(recipe.AssetPath, TrackDataManager.ListPrefix + list.ArtSetName);
                foreach (var tovik in list.tovikObjects)
                {
                    CheckTemplate(tovik!);
                }
                // The type is checked for the whole list first, so a wrong entry is reported here
                // and not as a failed cast in the next line.
                Assert.All(list.nonPooledTovikObjects, t => Assert.IsAssignableFrom<TovikObject_Pickup>(t));
                Assert.All(list.nonPooledTovikObjects, t => CheckChime((TovikObject_Pickup)t!));
                // The global set is excused from this; a world's ground materials must each carry
                // a texture.
                if (list.ArtSetName != TrackSettings.GlobalSetName)
                {
                    Assert.All(list.groundMaterials, m => Assert.NotNull(m!.MainTexture));
                }
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_shipped_records_read_back_with_collisions_on_and_every_template_they_name()
    {
        var folder = Directory.CreateTempSubdirectory("fernloft-tracks-").FullName;
        try
        {
            using var host = new HeadlessHost();
            var settings = Open(new TrackSettingsBundle(), folder).LoadAsset<VelkData_GlobalScriptable>("GlobalSettings")!;
            var content = Open(new TrackContentBundle(), folder).LoadAsset<VelkData_Scriptable>("SpawnLists")!;
            Assert.True(settings.GetSetting("Obstacle Collision")!.bValue);
            Assert.Equal(["Veldora", "Morrowfen", "Frostane", "Duneholt"], settings.artSets.ConvertAll(a => a.artSetName));
            Assert.Equal(settings.artSets.Count, content.artSetData.Count);
            // Collects what a slot may name: these fixed names, then the entity name of each
            // template in the lists. The match is ordinal, so a slot that differs only in case
            // fails.
            var names = new HashSet<string>(StringComparer.Ordinal) { VelkData.Empty, TrackRecords.Coin, TrackRecords.Arch };
            foreach (var recipe in new TrackBundles().Recipes)
            {
                var list = Open(recipe, folder).LoadAsset<ArtSetPrefabList>("PrefabList")!;
                list.tovikObjects.ForEach(t => names.Add(t!.Entity.Name));
            }
            var distinct = new HashSet<string>(StringComparer.Ordinal);
            foreach (var set in content.artSetData)
            {
                foreach (var list in set.spawnList)
                {
                    distinct.Add(list.name);
                    Assert.All(list.rows, r => Assert.Equal(7, r.lanes.Count));
                    foreach (var lane in list.rows.SelectMany(r => r.lanes))
                    {
                        Assert.All(lane.slots, s => Assert.All(s.artSetPrefabNames, n => Assert.Contains(n, names)));
                    }
                }
                // Every order leads to the next world through a trigger whose two orders exist there.
                var trigger = set.spawnList.Single(l => l.name == TrackRecords.TransitionList).rows.SelectMany(r => r.lanes).SelectMany(l => l.slots).Single(s => s.artSetTransition);
                // Wraps round at the end: with four worlds, the one at index 3 has to lead back to
                // 0.
                Assert.Equal((set.artSetIndex + 1) % content.artSetData.Count, trigger.artSetTransitionIndex);
                // These indexes point into the orders of the world being entered, not of this one,
                // and InRange includes both ends, hence the - 1.
                Assert.All(trigger.artSetDLOrderIndexes, o => Assert.InRange(o, 0, content.artSetData[trigger.artSetTransitionIndex].listOfDifficultyListOrders.Count - 1));
                // That trigger is laid once; one passed again after the change would send the track back into this world.
                var enter = set.difficultyLists.Single(d => d.name == TrackRecords.TransitionList);
                // An end beyond the list's own length would leave room to lay it a second time.
                Assert.InRange(enter.endDistance, 1, set.spawnList.Single(l => l.name == TrackRecords.TransitionList).Length);
            }
            // Counted by name over all worlds, so a list that several worlds share counts once.
            Assert.True(distinct.Count >= 63, $"only {distinct.Count} distinct spawn lists");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Applies the rules for one template by its kind, and the first match decides: obstacles by
    /// type, then ramps and platforms by the ending of their name, then pickups by type. Anything
    /// else needs only a length of at least 1.
    /// </summary>
    private static void CheckTemplate(TovikObject tovik)
    {
        var name = tovik.Entity.Name;
        Assert.True(tovik.Length >= 1, name + " has no length");
        var boxes = tovik.Entity.GetComponentsInChildren<BoxCollider>(includeInactive: true);
        if (tovik is TovikObject_Obstacle obstacle)
        {
            var box = Assert.IsType<BoxCollider>(obstacle._collider);
            // Height of the box's upper edge, measured from the collider's parent: position 0,
            // centre 1 and height 2 give a top of 2 and a bottom of 0. Scale and rotation don't
            // enter, so the figures hold for upright boxes at scale 1.
            var top = box.Transform.LocalPosition.Y + box.Center.Y + (box.Size.Y / 2f);
            var bottom = top - box.Size.Y;
            Assert.True(top >= 0.5f, name + " is too low to hit");
            if (obstacle.CountSlideUnder)
            {
                Assert.InRange(bottom, 1f, 1.25f);
            }
            // Not an else: an obstacle that counts both ways has to meet both limits.
            if (obstacle.CountJumpOver)
            {
                Assert.True(top < 4f, name + " counts as jumped but is too tall");
            }
            // The fairness check plans for a rushing part that meets the runner within 10 units before its row.
            if (tovik.Entity.GetComponent<TovikObjectObstacleMover>() is { } rush)
            {
                // Stays inside the planned 10 units with 1.5 to spare.
                Assert.InRange(rush._parentPosAtCollision, 0.5f, 8.5f);
                // The cart rumbles down its lane, heard nearer as it comes.
                var rumble = rush._soundToAttach;
                Assert.True(rumble.Exists(), name + " rushes in silence");
                Assert.Equal(TrackTemplates.RushSound, rumble.bundledAssetsAudioClipPath);
                var voice = rumble.Entity.GetComponent<Fernloft.Engine.Audio.AudioSource>()!;
                Assert.True(voice.Loop && voice.SpatialBlend > 0f, name + "'s rumble is not a looping sound in the world");
            }
        }
        else if (name.EndsWith("_Ramp", StringComparison.Ordinal) || name.EndsWith("_Platform", StringComparison.Ordinal))
        {
            // A ramp must never read as an obstacle: its slope would be a harmful front hit.
            Assert.Equal(typeof(TovikObject), tovik.GetType());
            var tag = name.EndsWith("_Ramp", StringComparison.Ordinal) ? TrackTemplates.RampTag : TrackTemplates.GroundTag;
            // Colliders on inactive children need the tag as well. The check after this one is
            // needed because Assert.All passes on an empty list.
            Assert.All(boxes, b => Assert.Equal(tag, b.Entity.Tag));
            Assert.NotEmpty(boxes);
        }
        else if (tovik is TovikObject_Pickup pickup)
        {
            Assert.True(pickup._collider.Exists() && pickup._collider.IsTrigger, name + " has no trigger to collect it by");
            CheckChime(pickup);
        }
    }

    // A letter chimes, a special pickup chimes brighter, and a lure and a power-up stay quiet: the sound director
    // sounds a lure's pickup, and a power-up is heard through its own starting sound.
    private static void CheckChime(TovikObject_Pickup pickup)
    {
        // The last arm takes each pickup kind not named above it, so a newly added kind is
        // expected to chime as a special one until it gets its own arm.
        var expected = pickup switch
        {
            TovikObject_Lure or TovikObject_Powerup => null,
            TovikObject_Letter => TrackTemplates.ItemPickupSound,
            _ => TrackTemplates.SpecialPickupSound,
        };
        var chime = pickup._pickupSound.OrNull();
        // A quiet pickup passes when it has no sound, because both sides are then null.
        Assert.True(expected == chime?.bundledAssetsAudioClipPath, $"{pickup.Entity.Name} chimes '{chime?.bundledAssetsAudioClipPath}', not '{expected}'");
        if (chime is not null)
        {
            _ = Fernloft.Content.Sounds.SoundCatalog.Find(chime.bundledAssetsAudioClipPath);
        }
    }

    private static Bundle Open(IBundleRecipe recipe, string folder)
    {
        var writer = new BundleWriter();
        recipe.Build(writer, new RecipeContext(ContentFolder.Find(), Platform.Unknown));
        // Slashes become underscores, so each recipe gets a flat file of its own and no subfolders
        // are needed: "A/B" is saved as "A_B".
        var path = Path.Combine(folder, recipe.AssetPath.Replace('/', '_'));
        writer.Save(path);
        return Bundle.Open(path)!;
    }
}
