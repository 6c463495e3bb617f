/*
 * Feeds damaged, random and hostile bundles to the reader and checks that it fails in a controlled
 * way. ValidFile makes a sound bundle holding one component type that the reading registry lacks,
 * and Decode pushes a byte array through unsealing, every asset and every scene. The first test
 * runs Decode over thousands of inputs, while the others go through files on disk and Bundle.Open,
 * where a failure shows as null instead of an exception. The count in Intruder.Created tells
 * whether the unregistered type was ever instantiated.
 */
using Fernloft.Engine.Assets;

namespace Fernloft.Engine.Tests.Assets;

public class BundleFuzzTests
{
    /// <summary>A valid bundle whose writer knew the intruder type; the readers here do not.</summary>
    private static byte[] ValidFile()
    {
        // Intruder is registered on this registry only. Readers call BundleFixture.Types() again
        // and so meet a stored name they cannot resolve.
        var writerTypes = BundleFixture.Types();
        writerTypes.Register<Intruder>("Tests.Intruder");
        var scene = Entity.CreateTemplate("Scene root");
        scene.AddComponent<Probe>().Label = "scene";
        var stowaway = Entity.CreateTemplate("Stowaway");
        stowaway.AddComponent<Intruder>().Value = 5;
        return BundleFixture.Writer(writerTypes, scene).Add("stowaway", stowaway).ToArray();
    }

    /// <summary>Opens and loads everything; only a format failure may come out.</summary>
    private static void Decode(HeadlessHost host, byte[] file, TypeRegistry types)
    {
        // Unsealing may already throw, before there is a bundle to unload. The random name keeps
        // each of the many bundles distinct from the others opened on the same host.
        var bundle = Bundle.FromPayload(BundleFile.Unseal(file), "fuzz-" + Guid.NewGuid().ToString("N"), types, host.Runtime.System<BundleSystem>());
        try
        {
            for (var i = 0; i < bundle.AllAssetNames.Count; i++)
            {
                // A failure is caught per entry so that one bad asset does not keep the later ones
                // from being tried. Scenes have no such catch: a format failure there ends Decode,
                // after the finally block has unloaded the bundle.
                try
                {
                    bundle.LoadEntry(i);
                }
                catch (BundleFormatException)
                {
                }
            }
            for (var i = 0; i < bundle.SceneNames.Count; i++)
            {
                bundle.ReadScene(i);
            }
        }
        finally
        {
            bundle.Unload(destroyLoadedAssets: false);
        }
    }

    [Fact]
    public void Random_truncated_and_damaged_input_fails_cleanly_and_creates_no_unregistered_type()
    {
        using var host = new HeadlessHost();
        var types = BundleFixture.Types();
        var valid = ValidFile();
        // Taken after ValidFile, because that method adds an Intruder itself and would otherwise
        // upset the comparison at the end.
        var created = Intruder.Created;
        // The fixed seed makes a run repeatable as long as the order of the calls on random stays
        // the same.
        var random = new Random(7);
        var inputs = new List<byte[]>();
        for (var i = 0; i < 200; i++)
        {
            var noise = new byte[random.Next(0, 600)];
            random.NextBytes(noise);
            inputs.Add(noise);
        }
        // Lengths run 0, 7, 14 and so on, staying below the full length, so each of these inputs
        // is truncated and the first is empty.
        for (var length = 0; length < valid.Length; length += 7)
        {
            inputs.Add(valid[..length]);
        }
        for (var i = 0; i < 3000; i++)
        {
            // Damage the payload, then seal it again so the decoder itself meets the damage.
            var payload = BundleFile.Unseal(valid);
            // One to five bytes are overwritten. A new value can equal the old one, so an input
            // may come through unchanged.
            for (var flips = random.Next(1, 6); flips > 0; flips--)
            {
                payload[random.Next(payload.Length)] = (byte)random.Next(256);
            }
            if (random.Next(3) == 0)
            {
                // A huge count or length where a small one stood.
                var at = random.Next(payload.Length - 5);
                // The start is at most payload.Length - 6, so the fifth byte lands at Length - 2
                // at the latest and stays inside the payload.
                payload.AsSpan(at, 4).Fill(0xFF);
                payload[at + 4] = 0x07;
            }
            // About one payload in four is also cut short. Sealing comes last so that the cut
            // passes unsealing and reaches the decoder.
            inputs.Add(BundleFile.Seal(random.Next(4) == 0 ? payload[..random.Next(payload.Length)] : payload));
        }

        var decoded = 0;
        foreach (var input in inputs)
        {
            try
            {
                Decode(host, input, types);
                decoded++;
            }
            catch (BundleFormatException)
            {
            }
        }

        Assert.Equal(created, Intruder.Created);
        // At least one input must get through Decode and at least one must be refused; otherwise
        // the loop would have exercised only one outcome. An input counts as decoded even if
        // single entries in it failed to load.
        Assert.InRange(decoded, 1, inputs.Count - 1);
    }

    [Fact]
    public void Damaged_files_on_disk_fail_to_open_without_throwing()
    {
        using var host = new HeadlessHost();
        var valid = ValidFile();
        var flipped = (byte[])valid.Clone();
        // Flips a single bit in the third byte from the end, leaving the length as it was.
        flipped[^3] ^= 0x40;
        var cases = new[] { valid[..(valid.Length / 2)], flipped, "not a bundle at all"u8.ToArray(), Array.Empty<byte>() };

        for (var i = 0; i < cases.Length; i++)
        {
            var path = Path.Combine(host.DataFolder, $"bad{i}.bundle");
            File.WriteAllBytes(path, cases[i]);
            Assert.Null(Bundle.Open(path));
            var request = Bundle.OpenAsync(path);
            Assert.True(host.RunUntil(() => request.IsDone, maxFrames: 10));
            Assert.Null(request.Bundle);
        }
    }

    [Fact]
    public void An_unknown_component_name_fails_that_load_only()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "stowaway.bundle");
        File.WriteAllBytes(path, ValidFile());
        var created = Intruder.Created;
        var bundle = Bundle.Open(path, BundleFixture.Types())!;

        // Opening succeeds, since the unknown name matters only when the entry that uses it is
        // loaded. The runner in the same bundle must still load afterwards.
        Assert.Null(bundle.LoadAsset<Entity>("stowaway"));
        Assert.Equal(created, Intruder.Created);
        Assert.NotNull(bundle.LoadAsset<Entity>("runner"));
    }

    [Fact]
    public void A_mesh_whose_indices_point_past_its_vertices_fails_to_load()
    {
        using var host = new HeadlessHost();
        var broken = BundleFixture.Quad();
        // The quad has four vertices, so valid indices are 0 to 3 and 7 points past them. The
        // writer accepts the mesh; the load refuses it.
        broken.SetIndices(new[] { 0, 1, 7 });
        var path = BundleFixture.Save(host, new BundleWriter().Add("broken", broken).Add("fine", BundleFixture.Quad()));
        var bundle = Bundle.Open(path)!;

        Assert.Null(bundle.LoadAsset<Fernloft.Engine.Rendering.Mesh>("broken"));
        Assert.NotNull(bundle.LoadAsset<Fernloft.Engine.Rendering.Mesh>("fine"));
    }

    public sealed class Link : Asset
    {
        public Link? Next;
    }

    /// <summary>
    /// Ten links in a row load. A chain of 5000 is refused for its depth, and two links that lead
    /// back to each other are refused although there are only two.
    /// </summary>
    [Theory]
    [InlineData(10, false, true)]
    [InlineData(5000, false, false)]
    [InlineData(2, true, false)]
    public void Chains_and_loops_of_asset_references_load_only_when_short_and_open(int length, bool loop, bool loads)
    {
        using var host = new HeadlessHost();
        var types = new TypeRegistry();
        types.Register<Link>("Tests.Link");
        var links = new Link[length];
        // Built from the last link to the first, because each link needs its successor to exist
        // already. The last one gets null.
        for (var i = length - 1; i >= 0; i--)
        {
            links[i] = new Link { Next = i + 1 < length ? links[i + 1] : null };
        }
        if (loop)
        {
            links[^1].Next = links[0];
        }
        var writer = new BundleWriter(types);
        for (var i = 0; i < length; i++)
        {
            writer.Add("link" + i, links[i]);
        }
        var bundle = Bundle.Open(BundleFixture.Save(host, writer), types)!;

        Assert.Equal(loads, bundle.LoadAsset<Link>("link0") is not null);
    }
}
