/*
 * Covers how long a bundle, its path and its assets live: who may open a file, what closing does
 * to loaded assets and pending loads, and when scenes can be loaded. Setup creates a host and
 * saves the fixture bundle, and each test that uses it takes over disposal of the host.
 * Asynchronous requests make progress only as the host runs frames, so tests call Run or RunUntil
 * before they look at results. A path is held from the moment an open begins until it fails or the
 * bundle is unloaded.
 */
using System.Collections;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

public class BundleLifetimeTests
{
    /// <summary>
    /// The scene comes as a function so that its entities are built after the host exists. The
    /// caller must dispose the returned host.
    /// </summary>
    private static (HeadlessHost Host, string Path, TypeRegistry Types) Setup(Func<Entity>? scene = null)
    {
        var host = new HeadlessHost();
        var types = BundleFixture.Types();
        return (host, BundleFixture.Save(host, BundleFixture.Writer(types, scene?.Invoke())), types);
    }

    [Fact]
    public void A_file_already_open_or_opening_answers_nothing_until_closed()
    {
        var (host, path, types) = Setup();
        using var _ = host;

        var first = Bundle.Open(path, types)!;
        Assert.Null(Bundle.Open(path, types));
        var whileOpen = Bundle.OpenAsync(path, types);
        // A request for a path in use is done at once, with no bundle and without a frame being
        // run.
        Assert.True(whileOpen.IsDone);
        Assert.Null(whileOpen.Bundle);

        first.Unload(destroyLoadedAssets: false);
        var opening = Bundle.OpenAsync(path, types);
        // The pending request already holds the path, so a direct open is refused before any
        // bundle exists.
        Assert.Null(Bundle.Open(path, types));
        Assert.True(host.RunUntil(() => opening.IsDone, maxFrames: 10));
        Assert.Equal(first.AllAssetNames, opening.Bundle!.AllAssetNames);
        Assert.Null(Bundle.Open(path, types));
    }

    [Fact]
    public void A_routine_waiting_on_an_open_and_a_load_resumes_with_the_asset()
    {
        var (host, path, types) = Setup();
        using var _ = host;
        var runner = new Entity("runner").AddComponent<Waiter>();
        Mesh? answer = null;

        runner.StartRoutine(Load());
        // The result of RunUntil is not checked here. If the routine stalls, answer stays null and
        // the assertion on the name fails.
        host.RunUntil(() => answer is not null, maxFrames: 20);

        Assert.Equal("quad", answer?.Name);

        IEnumerator Load()
        {
            var open = Bundle.OpenAsync(path, types);
            yield return open;
            var load = open.Bundle!.LoadAssetAsync<Mesh>("quad");
            // Even with the bundle open, the load is not finished on return, so the routine really
            // has to wait for it.
            Assert.False(load.IsDone);
            yield return load;
            answer = load.Asset;
        }
    }

    [Fact]
    public void A_plain_close_keeps_assets_and_lets_loads_in_flight_finish()
    {
        var (host, path, types) = Setup();
        using var _ = host;
        var bundle = Bundle.Open(path, types)!;
        var mesh = bundle.LoadAsset<Mesh>("quad")!;
        var pending = bundle.LoadAssetAsync<Entity>("runner");

        bundle.Unload(destroyLoadedAssets: false);
        host.Run(2);

        Assert.True(mesh.Exists());
        Assert.True(pending.IsDone);
        Assert.True(pending.Asset.Exists());
        // The load that finishes after the close must use the mesh loaded before it, not make a
        // second one.
        Assert.Same(mesh, pending.Asset.GetComponent<Probe>()!.SharedMesh);
        // The closed bundle gives nothing, even for a mesh that was loaded from it and still
        // exists.
        Assert.Null(bundle.LoadAsset<Mesh>("quad"));
    }

    [Fact]
    public void A_full_close_destroys_loaded_assets_and_answers_loads_in_flight_with_nothing()
    {
        var (host, path, types) = Setup();
        using var _ = host;
        var bundle = Bundle.Open(path, types)!;
        var template = bundle.LoadAsset<Entity>("runner")!;
        var mesh = bundle.LoadAsset<Mesh>("quad")!;
        // The texture was not asked for before, so this covers a load that is cut off by the
        // close. It must still end, with a null asset, or a routine waiting on it would hang.
        var pending = bundle.LoadAssetAsync<Texture2D>("tex");

        bundle.Unload(destroyLoadedAssets: true);
        host.Run(2);

        Assert.False(template.Exists());
        Assert.False(mesh.Exists());
        Assert.True(pending.IsDone);
        Assert.Null(pending.Asset);
    }

    [Fact]
    public void A_scene_is_loadable_by_name_only_while_its_bundle_is_open()
    {
        var (host, path, types) = Setup(static () =>
        {
            // The root is written as a template but must arrive in the scene as an ordinary,
            // awakened entity. The ground's z of 9 and the Target reference show that the child
            // and the link to it survive.
            var meadow = Entity.CreateTemplate("Meadow root");
            var ground = Entity.Create("Ground", meadow.Transform);
            ground.Transform.LocalPosition = new System.Numerics.Vector3(0, 0, 9);
            meadow.AddComponent<Probe>().Target = ground.Transform;
            return meadow;
        });
        using var _ = host;
        var bundle = Bundle.Open(path, types)!;
        Assert.Equal(new[] { "Meadow" }, bundle.SceneNames);
        Assert.True(host.Runtime.Scenes.CanLoad("Meadow"));

        // Awakened is a running total shared between tests, so only its growth is compared.
        var awakened = Probe.Awakened;
        var load = host.Runtime.Scenes.Load("Meadow");
        host.Run();

        Assert.True(load.Succeeded);
        var root = Assert.Single(host.Runtime.Scenes.ActiveScene.GetRoots());
        Assert.False(root.IsTemplate);
        var probe = root.GetComponent<Probe>()!;
        Assert.Same(root.Transform.GetChild(0), probe.Target);
        Assert.Equal(9, probe.Target!.Position.Z);
        Assert.True(Probe.Awakened > awakened);

        bundle.Unload(destroyLoadedAssets: false);
        Assert.False(host.Runtime.Scenes.CanLoad("Meadow"));
    }

    [Fact]
    public void Opening_several_at_once_answers_each_as_a_single_open_would()
    {
        var (host, path, types) = Setup();
        using var _ = host;
        var damaged = Path.Combine(host.DataFolder, "damaged.bundle");
        var bytes = File.ReadAllBytes(path);
        // Inverts the last byte, so the file has the right length but wrong content.
        bytes[^1] ^= 0xFF;
        File.WriteAllBytes(damaged, bytes);

        // Answers come back by position. The fourth entry repeats the first path, which is already
        // taken, and so gives null as a second single open would.
        var opened = Bundle.OpenAll(new[] { path, Path.Combine(host.DataFolder, "absent.bundle"), damaged, path }, types);

        Assert.Equal("quad", opened[0]!.LoadAsset<Mesh>("quad")?.Name);
        Assert.Null(opened[1]);
        Assert.Null(opened[2]);
        Assert.Null(opened[3]);
        // A failed open frees its path for a later try.
        File.Copy(path, damaged, overwrite: true);
        Assert.NotNull(Bundle.Open(damaged, types));
    }

    [Fact]
    public void A_missing_file_fails_to_open_and_frees_its_path()
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "absent.bundle");

        Assert.Null(Bundle.Open(path));
        var request = Bundle.OpenAsync(path);
        Assert.True(host.RunUntil(() => request.IsDone, maxFrames: 10));
        Assert.Null(request.Bundle);
        var again = Bundle.OpenAsync(path);
        // A request for a path still held would be done at once, so an unfinished one shows that
        // both failed opens have let go of it.
        Assert.False(again.IsDone);
    }

    [Fact]
    public void An_open_bundle_lets_unused_assets_be_released_and_loads_them_again()
    {
        var (host, path, types) = Setup();
        using var _ = host;
        var bundle = Bundle.Open(path, types)!;
        var dropped = LoadAndDrop(bundle);

        // Nothing but the weak reference points at the texture by now, while the bundle is still
        // open.
        AssetRegistry.ReleaseUnreferenced();

        Assert.False(dropped.TryGetTarget(out var __));
        Assert.NotNull(bundle.LoadAsset<Texture2D>("tex"));
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the texture lingers in the caller's frame,
    /// where it could keep the texture alive through the release.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference<Texture2D> LoadAndDrop(Bundle bundle) => new(bundle.LoadAsset<Texture2D>("tex")!);

    /// <summary>
    /// Empty because the test needs only some component on which to start its routine.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
    }
}
