/*
 * Builds the worlds' real track templates and runs their roadside decorations in a headless
 * engine. One test collects component types from templates in memory; the others get a live strip
 * from StoredStrip and play the runner's passage by setting the strip's Z, which acts as its
 * distance ahead of the runner. Turning a strip off and on stands for a trip through the pools.
 * Strips are picked by world name and position in Roadside.Strips, so reordering that sequence
 * points the tests at other strips.
 */
using System.Numerics;
using Fernloft.Content.Tracks;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Particles;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

/// <summary>The worlds' roadside extras: every decoration kind is on some shipped strip, and the strips still work once stored in a bundle.</summary>
public class RoadsideExtrasTests
{
    [Fact]
    public void Every_decoration_kind_stands_on_some_shipped_template()
    {
        using var host = new HeadlessHost();
        var found = new HashSet<Type>();
        foreach (var piece in WorldCatalog.Shared)
        {
            Collect(TrackTemplates.Build(piece, TovikObjectMaterialType.Earth), found);
        }
        foreach (var world in WorldCatalog.All)
        {
            foreach (var piece in world.Pieces)
            {
                // Ground pieces are left out, so a kind that stood on nothing else would be
                // reported missing.
                if (piece.Kind != PieceKind.Ground)
                {
                    Collect(TrackTemplates.Build(piece, world.Material), found);
                }
            }
            var index = 0;
            foreach (var strip in Roadside.Strips(world, 0f))
            {
                var template = TrackTemplates.Build(strip, world.Material);
                // Dress changes the template itself, so it has to run before Collect. The index
                // counts strips from 0 in sequence order, the same numbering that StoredStrip
                // uses.
                RoadsideExtras.Dress(world, index++, template);
                Collect(template, found);
            }
        }
        // Kept by hand: a new decoration kind isn't covered until it is added here.
        Type[] kinds =
        [
            typeof(TovikObjectAnimator), typeof(TovikObjectObstacleMover), typeof(TovikObjectPetSpawner), typeof(TovikObjectShadow),
            typeof(TovikObjectSpinner), typeof(ObjectSpinner), typeof(VelkWall), typeof(VelkRandomChild), typeof(VelkPrefabInstance),
            typeof(RandomObject), typeof(TriggerReceiver_Basic), typeof(WarpGemController),
        ];
        foreach (var kind in kinds)
        {
            // Matches exact types, because Collect records GetType; a subclass doesn't stand in
            // for its base.
            Assert.True(found.Contains(kind), kind.Name + " is on no template");
        }
    }

    [Fact]
    public void The_mole_peeks_with_a_puff_once_the_runner_is_near_and_hides_again_next_pass()
    {
        using var host = new HeadlessHost();
        var strip = StoredStrip(host, "Veldora", 8, out _);
        var rig = strip.Transform.Find("Molehill/MoleRig")!;
        var puff = strip.Transform.Find("Molehill/EarthPuff")!.Entity.GetComponent<ParticleSystem>()!;
        // Ten units outside the peek distance the rig must stay down at -0.9; one unit inside it,
        // below, it must rise to 0.
        strip.Transform.Position = new Vector3(0f, 0f, RoadsideExtras.MolePeekDistance + 10f);
        host.Run(10);
        Assert.Equal(-0.9f, rig.LocalPosition.Y, 2);
        strip.Transform.Position = new Vector3(0f, 0f, RoadsideExtras.MolePeekDistance - 1f);
        host.Run(40);
        Assert.Equal(0f, rig.LocalPosition.Y, 2);
        // Either sign will do, since emission may have ended while particles are still alive.
        Assert.True(puff.IsPlaying || puff.ParticleCount > 0, "no puff of earth");
        // Recycled by the pools, it waits in its hole for the next runner.
        strip.SetActive(false);
        strip.Transform.Position = new Vector3(0f, 0f, 80f);
        strip.SetActive(true);
        // Three frames, against the forty allowed for rising: the rig is expected back in its hole
        // almost at once.
        host.Run(3);
        Assert.Equal(-0.9f, rig.LocalPosition.Y, 2);
    }

    [Fact]
    public void The_gems_wink_out_as_the_runner_passes_and_are_whole_again_when_the_strip_comes_back()
    {
        using var host = new HeadlessHost();
        var strip = StoredStrip(host, "Frostane", 6, out _);
        var node = strip.Transform.Find("GemNode")!;
        // Just behind the runner, so all the gems should have gone within the 40 frames.
        strip.Transform.Position = new Vector3(0f, 0f, -0.5f);
        host.Run(40);
        Assert.Equal(0, ActiveGems(node));
        strip.SetActive(false);
        strip.SetActive(true);
        // No frame runs after SetActive, so the six gems have to be restored during activation
        // itself.
        Assert.Equal(6, ActiveGems(node));
    }

    [Fact]
    public void The_signpost_carries_its_own_lantern_and_the_verge_spot_sometimes_an_extra()
    {
        using var host = new HeadlessHost();
        var signpost = StoredStrip(host, "Morrowfen", 5, out _);
        host.Run(2);
        var hook = signpost.Transform.Find("Signpost/LanternHook")!;
        // Exactly one child after several frames, so the lantern must be made once and not again
        // on each frame.
        Assert.Equal(1, hook.ChildCount);
        Assert.Equal("MOR_Signpost_Lantern", hook.GetChild(0).Entity.Name);

        var spotStrip = StoredStrip(host, "Duneholt", 3, out _);
        var spot = spotStrip.Transform.Find("VergeSpot")!;
        var shown = 0;
        // Chance decides each pass, so the bounds are loose: 8 to 32 out of 40 is 20 to 80
        // percent, which rules out both never and always.
        for (var pass = 0; pass < 40; pass++)
        {
            spotStrip.SetActive(false);
            spotStrip.SetActive(true);
            host.Run();
            // A second child would mean that an extra from an earlier pass was left behind.
            Assert.InRange(spot.ChildCount, 0, 1);
            shown += spot.ChildCount;
        }
        Assert.InRange(shown, 8, 32);
    }

    /// <summary>
    /// Gems are grandchildren of the node, one level below the clusters. ActiveSelf ignores
    /// parents, so a gem under a switched-off cluster would still count.
    /// </summary>
    private static int ActiveGems(Transform node)
    {
        var n = 0;
        for (var c = 0; c < node.ChildCount; c++)
        {
            var cluster = node.GetChild(c);
            for (var g = 0; g < cluster.ChildCount; g++)
            {
                n += cluster.GetChild(g).Entity.ActiveSelf ? 1 : 0;
            }
        }
        return n;
    }

    // The strip with its extras, through a bundle and back, made live as the pools would.
    private static Entity StoredStrip(HeadlessHost host, string worldName, int index, out Bundle bundle)
    {
        Fernloft.Game.UI.BundledComponents.Register();
        var world = WorldCatalog.Get(worldName);
        var writer = new BundleWriter();
        var assets = new TemplateAssets(writer);
        var strip = TrackTemplates.Build(Roadside.Strips(world, 0f).ElementAt(index), world.Material);
        // The extras go into the same bundle under their own names. The index must be the one the
        // strip was taken with, or it would be dressed as another strip.
        foreach (var extra in RoadsideExtras.Dress(world, index, strip))
        {
            assets.AddTemplate(extra.Name, extra);
        }
        assets.AddTemplate(strip.Name, strip);
        // In the host's own folder, which goes with it.
        var path = Path.Combine(host.DataFolder, FormattableString.Invariant($"strip-{worldName}-{index}"));
        writer.Save(path);
        bundle = Bundle.Open(path)!;
        var copy = Entity.Clone(bundle.LoadAsset<Entity>(strip.Name)!, null, false);
        // Laid far ahead, as the generator lays it.
        copy.Transform.Position = new Vector3(0f, 0f, 200f);
        // Activation comes after placing, so behaviours wake with the strip at 200 and can't react
        // to a runner who seems to be close.
        copy.SetActive(true);
        // One frame lets start-up finish before a test moves the strip.
        host.Run();
        return copy;
    }

    private static void Collect(Entity template, HashSet<Type> found)
    {
        // Parts that start switched off would be missed without includeInactive.
        foreach (var behaviour in template.GetComponentsInChildren<Behaviour>(includeInactive: true))
        {
            found.Add(behaviour.GetType());
        }
    }
}
