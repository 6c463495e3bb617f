/*
 * Builds each vehicle of the vehicle chart into a bundle on disk, opens it again and plays it in a
 * headless host with a pet on board. Rows reads the bundle ids from the chart, so a vehicle added
 * there is tested with no change here. The checks run in order on one live vehicle: first its
 * parts and the events in its clips, then seating the pet, running, short moves and despawning,
 * each step starting from the state the last one left. A second test draws the icon of each
 * vehicle model and requires the pictures to differ.
 */
using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Content.Pets;
using Fernloft.Content.Vehicles;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Content.Tests.Vehicles;

public class VehicleBundleTests
{
    public static TheoryData<string> Rows()
    {
        var data = new TheoryData<string>();
        var lines = File.ReadAllLines(Path.Combine(Fernloft.Content.Windows.ContentFolder.Find(), "charts", "Vehicle.csv"));
        // The header line is skipped and the id is the third cell. The plain split on commas
        // relies on the cells up to the id holding no comma of their own.
        foreach (var line in lines[1..])
        {
            data.Add(line.Split(',')[2]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_shipped_vehicle_seats_a_pet_drives_its_wheels_through_the_pets_facade_and_sends_the_riders_events(string bundleId)
    {
        var recipes = new Dictionary<string, IBundleRecipe>(StringComparer.Ordinal);
        foreach (var recipe in BundleRecipes.Discover(typeof(VehicleBundles).Assembly))
        {
            // Recipes are looked up by asset path; if two shared a path, the later one would
            // replace the earlier.
            recipes[recipe.AssetPath] = recipe;
        }
        // The icon has a recipe of its own, which must be there but isn't built here.
        Assert.Contains(VehicleBundles.IconPrefix + bundleId, recipes.Keys);
        var folder = Directory.CreateTempSubdirectory("vehicle").FullName;
        try
        {
            using var host = new HeadlessHost();
            var writer = new BundleWriter();
            recipes["Vehicles/" + bundleId].Build(writer, new RecipeContext(folder, Platform.Unknown));
            writer.Save(Path.Combine(folder, "v.bundle"));
            var bundle = Bundle.Open(Path.Combine(folder, "v.bundle"))!;
            // The test works on a clone of the bundle's first asset, so that asset has to be the
            // entity carrying PetVehicle.
            var vehicle = Entity.Clone(bundle.LoadAsset<Entity>(bundle.AllAssetNames[0])!).GetComponent<PetVehicle>()!;
            var animator = vehicle.VehicleAnimator!;
            // The animator sits on the first child and not on the root, and the event sender has
            // to share its entity.
            Assert.Same(vehicle.Transform.GetChild(0).Entity, animator.Entity);
            Assert.NotNull(animator.Entity.GetComponent<AnimationEventSender>());
            Assert.NotSame(vehicle.Transform, vehicle.AttachPoint);
            Assert.True(animator.HasState("Idle"));

            // Clip events are sorted by their argument: those carrying an AnimationEventData go
            // into events by id, one per state with the last one winning, and the rest go into
            // calls as a set of method names per state.
            var events = new Dictionary<string, string>();
            var calls = new Dictionary<string, HashSet<string>>();
            foreach (var state in animator.Machine!.States)
            {
                // A state plays either a blend tree, whose children each bring a clip, or a single
                // clip; a state with neither would fail here on the null.
                var clips = state.BlendTree is { } tree ? tree.Children.Select(c => c.Clip!) : [state.Clip!];
                foreach (var clipEvent in clips.SelectMany(c => c.Events))
                {
                    if (clipEvent.ObjectArgument is AnimationEventData data)
                    {
                        events[state.Name] = data.AnimationEventID;
                    }
                    else
                    {
                        calls.TryAdd(state.Name, new HashSet<string>());
                        // The integer argument is added to the name, so DoTrailFX with 3 becomes
                        // "DoTrailFX3" and an argument of zero gives "StopTrailFX0". A set hides
                        // repeats, as when several clips of one blend tree make the same call.
                        calls[state.Name].Add(clipEvent.MethodName + clipEvent.IntArgument.ToString(System.Globalization.CultureInfo.InvariantCulture));
                    }
                }
            }
            // Whole dictionaries are compared, so an event sent from a state outside these three
            // fails as well as a missing one.
            Assert.Equal(
                new Dictionary<string, string> { ["Die_Fall"] = "OnAnim_FallingSplat", ["Die_CameraSplat"] = "OnAnim_CameraSplat", ["Intro_B"] = "OnAnim_Startled" },
                events);

            // The run throws up the vehicle's own trail and every other state but a knock stops it; a crash sheds bolts.
            var trail = bundleId switch { "MonsterTruck" => "3", "Hovercraft" or "JetBike" => "2", _ => "1" };
            Assert.Equal(["DoTrailFX" + trail], calls[PetMesh.RunState]);
            Assert.Equal(["StopTrailFX0"], calls[PetClips.Jump]);
            // A knock to the side has no calls at all, which leaves the trail running through it.
            Assert.False(calls.ContainsKey(PetClips.SideHitLeft));
            Assert.Equal(["StopTrailFX0", "PlayAnim0"], calls[PetClips.DieSplat]);
            Assert.Equal(["StopTrailFX0", "Reset0"], calls[PetClips.Saved]);
            var trails = animator.Entity.GetComponent<PlayerTrailFX>()!;
            Assert.All(new[] { trails.dirtTrailFX, trails.waterTrailFX, trails.sludgeTrailFX }, Assert.NotNull);
            Assert.NotNull(animator.Entity.GetComponent<AnimationEvent>()!.particles);

            // A pet sits in it: its frame follows the seat, and its facade reaches the vehicle from the next frame.
            var pet = Entity.Clone(PetBundles.Template(PetCatalog.All[12])).GetComponent<PetMesh>()!;
            host.Run(1, 0.02);
            vehicle.Setup(null, pet, 2);
            host.Run(2, 0.02);
            // The pet now answers with the vehicle's animator in place of its own, so the triggers
            // it is given below move the vehicle.
            Assert.Same(animator, pet.Animator);

            // Its seven sounds are copied under the pet, switched on, each naming a clip of the catalog.
            var sounds = new[] { vehicle._vehicleIdleLoop, vehicle._vehicleStart, vehicle._vehicleRunningLoop, vehicle._vehicleLaneChange, vehicle._vehicleJump, vehicle._vehicleCrash, vehicle._vehicleSlide };
            foreach (var sound in sounds)
            {
                Assert.NotNull(sound);
                Assert.Same(pet.Transform, sound!.Transform.Parent);
                Assert.True(sound.Entity.ActiveInHierarchy);
                _ = Fernloft.Content.Sounds.SoundCatalog.Find(sound.bundledAssetsAudioClipPath);
            }
            Assert.Equal("Idle", animator.CurrentStateName);
            var seat = vehicle._headJoint!;
            // The pet's Game_Node must lie on the seat to within a ten-thousandth of a unit, which
            // leaves room only for rounding.
            Assert.True(Vector3.Distance(seat.Position, pet.Transform.FindChildByName("Game_Node")!.Position) < 1e-4f);
            pet.SetAnimatorTriggerRun();
            host.Run(10, 0.05);
            Assert.Equal("Run", animator.CurrentStateName);
            // Each trigger gets 30 steps of 0.05, a second and a half, to play its state and fall
            // back to Run. A state with no way back, or one that lasts longer, fails here.
            foreach (var trigger in new[] { "Pounce", "Saved", "SideHitLeft" })
            {
                animator.SetTrigger(trigger);
                host.Run(30, 0.05);
                Assert.Equal("Run", animator.CurrentStateName);
            }
            vehicle.DespawnVehicle();
            // A frame passes after the despawn before the vehicle is expected to be gone and the
            // pet to have its own animator back.
            host.Run(1, 0.02);
            Assert.False(vehicle.Exists());
            Assert.Same(pet.OwnAnimator, pet.Animator);
            // The bundle is unloaded before the finally block deletes the folder that holds its
            // file.
            bundle.Unload(true);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Vehicle_icons_are_drawn_apart()
    {
        using var host = new HeadlessHost();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var icons = new List<byte[]>();
        foreach (var look in VehicleModels.All)
        {
            var pixels = ModelIcon.Draw(VehicleModels.Model(look).Build());
            // Add returns false when the same hash was seen before, so two icons with identical
            // pixels fail under the second one's bundle id; one differing byte is enough to pass.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels))), look.BundleId);
            icons.Add(pixels);
        }
        // The contact sheet is written only when the variable names a folder, so that someone can
        // look at the icons; unset or empty, nothing is written.
        if (Environment.GetEnvironmentVariable("FERNLOFT_ICON_DUMP") is { Length: > 0 } dump)
        {
            var size = ModelIcon.Size;
            // Four icons across and two down at four bytes a pixel, which is room for eight; more
            // vehicles need a taller sheet.
            var sheet = new byte[size * 4 * size * 2 * 4];
            for (var n = 0; n < icons.Count; n++)
            {
                // Icons 0 to 3 take the upper half of the array's rows and 4 to 7 the lower half:
                // icon 0 starts at (0, size) and icon 5 at (size, 0).
                var (cx, cy) = (n % 4 * size, (1 - (n / 4)) * size);
                for (var y = 0; y < size; y++)
                {
                    // Copies one row of pixels at a time. Block copy counts in bytes, so the pixel
                    // index is multiplied by four at both ends.
                    Buffer.BlockCopy(icons[n], y * size * 4, sheet, (((cy + y) * size * 4) + cx) * 4, size * 4);
                }
            }
            Fernloft.Content.Windows.PngFile.Write(Path.Combine(dump, "vehicles.png"), sheet, size * 4, size * 2);
        }
    }
}
