/*
 * Checks the outfit and stroller bundles from their chart rows down to the moving models. Ship
 * builds a discovered recipe, saves it and loads it back, so the two model tests judge what
 * survives that round trip. They clone the loaded asset and step a HeadlessHost, since the
 * animator's states are read only after time has passed. The icon test skips the bundles: it
 * builds models directly and compares hashes of their pixels. With FERNLOFT_ICON_DUMP set it also
 * writes pictures, for which Sheet and Pushing exist.
 */
using Fernloft.Content.Build;
using Fernloft.Content.Pets;
using Fernloft.Content.Tozzle;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;

namespace Fernloft.Content.Tests.Tozzle;

public class TozzleBundleTests
{
    [Fact]
    public void Every_outfit_and_stroller_row_has_a_bundle_with_a_model_and_an_icon()
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        foreach (var recipe in BundleRecipes.Discover(typeof(TozzleBundles).Assembly))
        {
            paths.Add(recipe.AssetPath);
        }
        foreach (var (chart, prefix) in new[] { ("TozzleOutfit", "Tozzle/Outfits/"), ("TozzleStroller", "Tozzle/Strollers/") })
        {
            var lines = File.ReadAllLines(Path.Combine(Fernloft.Content.Windows.ContentFolder.Find(), "charts", chart + ".csv"));
            // Guards the loop below against a nearly empty chart: the heading plus at least four
            // rows must be there.
            Assert.True(lines.Length > 4, chart);
            foreach (var line in lines[1..])
            {
                // A plain split, so the bundle id has to stay in the third column and no field
                // before it may hold a comma.
                var bundle = line.Split(',')[2];
                Assert.Contains(prefix + bundle, paths);
                Assert.Contains(TozzleBundles.IconPrefix + bundle, paths);
            }
        }
    }

    public static TheoryData<string> Outfits()
    {
        var data = new TheoryData<string>();
        foreach (var look in TozzleOutfits.All)
        {
            // Passing the id alone makes each outfit a case of its own, which ships its bundle
            // afresh.
            data.Add(look.BundleId);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Outfits))]
    public void A_shipped_outfit_answers_the_facade_holds_a_pet_in_its_right_hand_and_sleeps(string bundleId)
    {
        using var host = new HeadlessHost();
        var outfit = Ship<Entity>("Tozzle/Outfits/" + bundleId);
        var model = Entity.Clone(outfit).GetComponent<PetMesh>()!;
        // The id is lower-cased behind a fixed prefix, so a bundle id of "Yeti" needs an entity
        // named "tozzle_yeti".
        Assert.Equal("tozzle_" + bundleId.ToLowerInvariant(), model.Entity.Name);
        Assert.NotNull(model.Transform.FindChildByName("HandR_Jnt"));
        Assert.NotNull(model._eyeRenderer!.SharedMaterial);
        Assert.NotNull(model.Entity.GetComponent<BoxCollider>());
        var animator = model.OwnAnimator!;
        foreach (var state in new[] { "Run", "Idle", "Vehicle_Idle", "Idle_Sleep" })
        {
            Assert.True(animator.HasState(state), state);
        }
        host.Run(2, 0.1);
        foreach (var (trigger, _) in PetAnimatorBuilder.TriggerStates)
        {
            // Going back to sleep before each trigger means one that does nothing is caught;
            // otherwise the state left by the trigger before it would hide the fault.
            animator.Play("Idle_Sleep");
            animator.SetTrigger(trigger);
            host.Run(1, 0.02);
            // After one short step the animator may still be blending out of sleep, so during a
            // transition the state it is heading for is the one that counts.
            var now = animator.IsInTransition ? animator.NextStateInfo.Name : animator.CurrentStateName;
            Assert.NotEqual("Idle_Sleep", now);
        }
        // No trigger is set for this part: the vertical speed and the in-air flag have to carry
        // Run over to Jump.
        model.SetAnimatorFloatSpeedY(2f);
        model.SetAnimatorBoolInAir(true);
        animator.Play("Run");
        host.Run(10, 0.1);
        Assert.Equal("Jump", animator.CurrentStateName);
    }

    [Fact]
    public void A_shipped_stroller_rolls_when_run_and_tips_over_in_a_crash()
    {
        using var host = new HeadlessHost();
        foreach (var id in StrollerModels.BundleIds)
        {
            var stroller = Entity.Clone(Ship<Entity>("Tozzle/Strollers/" + id));
            var animator = stroller.GetComponent<Animator>()!;
            Assert.NotNull(stroller.GetComponent<BoxCollider>());
            var wheel = stroller.Transform.FindChildByName("Wheel_F")!;
            host.Run(2, 0.05);
            // Read after two steps rather than straight after cloning, so the comparison starts
            // from a pose the animator has had a chance to set.
            var rest = wheel.LocalRotation;
            animator.SetTrigger("Run");
            host.Run(10, 0.05);
            Assert.NotEqual(rest, wheel.LocalRotation);
            // One string serves as both trigger and expected state, so the two names must stay
            // equal. Each trigger fires from the state the one before it reached, and the 0.2 of
            // stepped time has to be enough to arrive, because transitions are not looked at here.
            foreach (var trigger in new[] { "Idle", "Saved", "Pounce", "Die_Caught" })
            {
                animator.SetTrigger(trigger);
                host.Run(4, 0.05);
                Assert.Equal(trigger, animator.CurrentStateName);
            }
            foreach (var name in new[] { "SpeedX", "SpeedY", "InAir" })
            {
                Assert.True(animator.HasParameter(name), name);
            }
        }
    }

    [Fact]
    public void Outfit_and_stroller_icons_are_drawn_apart()
    {
        using var host = new HeadlessHost();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // When this is unset or empty, no pictures are written and the test only compares hashes.
        var dump = Environment.GetEnvironmentVariable("FERNLOFT_ICON_DUMP");
        foreach (var id in new List<string>(StrollerModels.BundleIds) { "Yeti", "Witch", "EverydayFuzz" })
        {
            // Stroller ids are looked up first, so an outfit that shared an id with a stroller
            // would be built as the stroller.
            var make = Array.IndexOf(StrollerModels.BundleIds, id) >= 0
                ? (Func<Entity>)(() => StrollerModels.Model(id).Build())
                : () => TozzleModel.Model(TozzleOutfits.Look(id)).Build();
            var pixels = ModelIcon.Draw(make());
            // A set would compare the arrays by reference, so their hashes go in instead. Add
            // returns false when two icons match byte for byte, and the message names the later
            // one.
            Assert.True(seen.Add(Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(pixels))), id);
            if (dump is { Length: > 0 })
            {
                Fernloft.Content.Windows.PngFile.Write(Path.Combine(dump, id + ".png"), pixels, ModelIcon.Size, ModelIcon.Size);
            }
        }
        if (dump is { Length: > 0 })
        {
            var icons = new List<byte[]>();
            foreach (var look in TozzleOutfits.All)
            {
                icons.Add(ModelIcon.Draw(TozzleModel.Model(look).Build()));
            }
            foreach (var id in StrollerModels.BundleIds)
            {
                icons.Add(ModelIcon.Draw(StrollerModels.Model(id).Build()));
            }
            // Four across makes a square of four by four, so the sheet has room for sixteen icons,
            // outfits and strollers together.
            Fernloft.Content.Windows.PngFile.Write(Path.Combine(dump, "tozzle-sheet.png"), Sheet(icons, 4), ModelIcon.Size * 4, ModelIcon.Size * 4);
            var side = new System.Numerics.Vector3(1f, 0.25f, 0f);
            Fernloft.Content.Windows.PngFile.Write(Path.Combine(dump, "pushing.png"), ModelIcon.Draw(Pushing(), side), ModelIcon.Size, ModelIcon.Size);
        }
    }

    // Icons side by side on a cream card, four to a row, the first at the top left.
    private static byte[] Sheet(List<byte[]> icons, int across)
    {
        var size = ModelIcon.Size;
        var width = size * across;
        var sheet = new byte[width * width * 4];
        for (var i = 0; i < sheet.Length; i += 4)
        {
            (sheet[i], sheet[i + 1], sheet[i + 2], sheet[i + 3]) = (250, 240, 222, 255);
        }
        for (var n = 0; n < icons.Count; n++)
        {
            // The first icon goes into the last rows of the buffer. With four across, icon 0 gets
            // cy = 3 * size, and icon 5 gets column 1 and cy = 2 * size. From index across *
            // across on, cy would be negative.
            var (cx, cy) = (n % across * size, (across - 1 - (n / across)) * size);
            for (var y = 0; y < size; y++)
            {
                for (var x = 0; x < size; x++)
                {
                    var s = ((y * size) + x) * 4;
                    var d = (((cy + y) * width) + cx + x) * 4;
                    // Blends the icon over the card by its own alpha: a channel of 100 at alpha 51
                    // (0.2) over 250 comes out near 220. The card's alpha byte is left at 255, so
                    // the sheet stays opaque.
                    var a = icons[n][s + 3] / 255f;
                    for (var c = 0; c < 3; c++)
                    {
                        sheet[d + c] = (byte)((icons[n][s + c] * a) + (sheet[d + c] * (1f - a)));
                    }
                }
            }
        }
        return sheet;
    }

    // Tozzle behind its stroller, as the run shows them.
    private static Entity Pushing()
    {
        var tozzle = TozzleModel.Model(TozzleOutfits.All[0]).Build();
        StrollerModels.Model(StrollerModels.BundleIds[0]).Build().Transform.SetParent(tozzle.Transform, false);
        // Only Tozzle is returned; the stroller reaches the drawing as its child.
        return tozzle;
    }

    /// <summary>Builds a bundle recipe, saves it and loads its first asset back, as the game would.</summary>
    private static T Ship<T>(string path) where T : EngineObject
    {
        var folder = Directory.CreateTempSubdirectory("tozzle").FullName;
        try
        {
            IBundleRecipe? found = null;
            foreach (var recipe in BundleRecipes.Discover(typeof(TozzleBundles).Assembly))
            {
                // The loop runs to the end, so the last recipe with this path wins. If none
                // matches, found stays null and the Build call below throws.
                found = recipe.AssetPath == path ? recipe : found;
            }
            var writer = new BundleWriter();
            // The context gets the empty temp folder as its content folder, so a recipe shipped
            // this way can't rely on content files.
            found!.Build(writer, new RecipeContext(folder, Platform.Unknown));
            var file = Path.Combine(folder, "b.bundle");
            writer.Save(file);
            var bundle = Bundle.Open(file)!;
            return bundle.LoadAsset<T>(bundle.AllAssetNames[0])!;
        }
        finally
        {
            // Runs when the build or the load throws, too. Callers use the asset after its file is
            // gone, so everything they need must have been read by then.
            Directory.Delete(folder, true);
        }
    }
}
