/*
 * Writes small kit and window bundles to disk, opens them in different combinations and follows
 * one atlas instance through lending, unloading and reloading. Write makes the usual pair; the
 * scene test builds its own lender, which also holds a scene. The last test alters a stored length
 * in a copy of the kit file and expects the open to fail.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

/// <summary>
/// Windows borrow the interface kit's atlas from one kit bundle instead of each carrying a copy: the kit
/// lends while it is open, a borrower's close never takes the kit's assets, and without the kit the load fails.
/// </summary>
public class BundleBorrowingTests
{
    /// <summary>
    /// The same atlas object is added to the kit, set on the material and named in Borrow. That
    /// shared identity lets the window's writer store a reference to "Kit atlas" in place of the
    /// texture.
    /// </summary>
    private static (string Kit, string Window) Write(HeadlessHost host)
    {
        var atlas = new Texture2D(64, 64, "atlas");
        Array.Fill(atlas.Pixels, (byte)7);
        var kit = BundleFixture.Save(host, new BundleWriter(BundleFixture.Types()).LendAs("Kit").Add("Kit atlas", atlas), "kit.bundle");
        var material = new Material("Fernloft/Toon", "panel") { MainTexture = atlas };
        var window = BundleFixture.Save(host, new BundleWriter(BundleFixture.Types()).Add("panel", material).Borrow("Kit", "Kit atlas", atlas), "window.bundle");
        return (kit, window);
    }

    [Fact]
    public void A_window_draws_with_the_open_kits_own_atlas_and_its_full_close_leaves_the_atlas_to_the_kit()
    {
        using var host = new HeadlessHost();
        var (kitPath, windowPath) = Write(host);
        var kit = Bundle.Open(kitPath)!;
        var window = Bundle.Open(windowPath)!;

        Assert.Equal(new[] { "Kit" }, window.Dependencies);
        Assert.True(Bundle.IsLending("Kit"));
        var atlas = kit.LoadAsset<Texture2D>("Kit atlas")!;
        var panel = window.LoadAsset<Material>("panel")!;
        // Identity matters here: an equal but separate texture would mean the window had loaded
        // its own copy.
        Assert.Same(atlas, panel.MainTexture);
        Assert.True(new FileInfo(windowPath).Length < 1024, "a borrower carries no copy of the atlas");

        // Destroys what the window loaded itself. The panel goes, while the borrowed atlas stays
        // until the kit is unloaded below.
        window.Unload(destroyLoadedAssets: true);
        Assert.False(panel.Exists());
        Assert.True(atlas.Exists());

        // Having lent, the kit keeps what it read rather than the file's bytes; the next window still gets it.
        Assert.False(kit.HoldsBytes);
        GC.Collect();
        var again = Bundle.Open(windowPath)!;
        Assert.Same(atlas, again.LoadAsset<Material>("panel")!.MainTexture);
        again.Unload(destroyLoadedAssets: true);
        kit.Unload(destroyLoadedAssets: true);
        Assert.False(atlas.Exists());
        // Closing the kit also ends its lending, so a later window can no longer borrow under that
        // name.
        Assert.False(Bundle.IsLending("Kit"));
    }

    [Fact]
    public void A_lender_that_holds_a_scene_keeps_only_the_scenes_bytes_once_it_has_lent_and_loads_the_scene_again()
    {
        using var host = new HeadlessHost();
        var atlas = new Texture2D(64, 64, "atlas");
        Array.Fill(atlas.Pixels, (byte)7);
        var own = new Material("Fernloft/Toon", "splash") { MainTexture = atlas };
        var root = Entity.CreateTemplate("Splash root");
        root.AddComponent<Probe>().SharedMaterial = own;
        // Two components of one type on the same entity, told apart by material and label, show
        // that the scene restores both in order.
        root.AddComponent<Probe>().Label = "second";
        var splashPath = BundleFixture.Save(host, new BundleWriter(BundleFixture.Types()).LendAs("Kit").Add("Kit atlas", atlas).Add("splash", own).AddScene("Splash", root), "splash.bundle");
        var borrowed = new Material("Fernloft/Toon", "panel") { MainTexture = atlas };
        var windowPath = BundleFixture.Save(host, new BundleWriter(BundleFixture.Types()).Add("panel", borrowed).Borrow("Kit", "Kit atlas", atlas), "window.bundle");
        var splash = Bundle.Open(splashPath, BundleFixture.Types())!;
        var window = Bundle.Open(windowPath, BundleFixture.Types())!;

        // This load makes the splash bundle lend its atlas, after which it no longer holds the
        // whole file's bytes.
        var panel = window.LoadAsset<Material>("panel")!;
        Assert.False(splash.HoldsBytes);
        // Repeats because the first load could succeed on assets still in memory; later ones have
        // to restore the destroyed material.
        for (var load = 0; load < 3; load++)
        {
            var scene = host.Runtime.Scenes.Load("Splash");
            // The scene load is checked after one frame has run.
            host.Run();
            Assert.True(scene.Succeeded);
            var probes = Assert.Single(host.Runtime.Scenes.ActiveScene.GetRoots()).GetComponents<Probe>();
            Assert.Equal("second", probes[1].Label);
            var material = probes[0].SharedMaterial!;
            Assert.True(material.Exists());
            // The reloaded material has to find the atlas already lent to the window, not a newly
            // decoded one.
            Assert.Same(panel.MainTexture, material.MainTexture);
            Assert.Same(splash.LoadAsset<Material>("splash"), material);
            Assert.False(splash.HoldsBytes);
            // Gone before the next load, as a reset may leave it: that load reads it again from the file.
            EngineObject.DestroyNow(material);
        }
        // Catches errors that were logged and survived during the three loads, which the
        // assertions above would miss.
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void Without_the_kit_open_a_borrowing_load_answers_nothing()
    {
        using var host = new HeadlessHost();
        // The kit's file exists on disk but is not opened, so a file alone does not count as
        // lending.
        var (_, windowPath) = Write(host);
        var window = Bundle.Open(windowPath)!;

        // The failed borrow comes back as null, not as an exception or a material without its
        // texture.
        Assert.Null(window.LoadAsset<Material>("panel"));
    }

    [Fact]
    public void A_bundle_is_stored_compressed_and_a_forged_decoded_length_fails_the_open()
    {
        using var host = new HeadlessHost();
        var (kitPath, _) = Write(host);
        var file = File.ReadAllBytes(kitPath);
        // The raw atlas takes 64 * 64 * 4 = 16384 bytes, so the file must be smaller than 4096.
        Assert.True(file.Length < 64 * 64 * 4 / 4, $"{file.Length} bytes for a flat 16 KiB atlas");

        // Covers a length one too short, one too long and one far beyond the real data.
        foreach (var delta in new[] { -1, 1, int.MaxValue / 2 })
        {
            // Each attempt starts from an untouched copy, so the length at offset 12 is the one
            // thing that differs from a valid file.
            var forged = (byte[])file.Clone();
            var length = BitConverter.ToInt32(forged, 12);
            BitConverter.GetBytes(length + delta).CopyTo(forged, 12);
            var path = Path.Combine(host.DataFolder, $"forged{delta}.bundle");
            File.WriteAllBytes(path, forged);
            Assert.Null(Bundle.Open(path));
        }
    }
}
