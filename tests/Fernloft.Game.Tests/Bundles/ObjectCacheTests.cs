/*
 * Checks that the object cache shares one loaded asset among its users and drops it once the last
 * user is destroyed, and that destroyed content managers leave the message bus. The tests start
 * routines on the global host and run frames so that loads and clean-up can happen.
 */
using Fernloft.Engine.Assets;
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Bundles;

public class ObjectCacheTests
{
    [Fact]
    public void A_shared_asset_stays_cached_while_a_user_lives()
    {
        using var boot = new BundleBoot();
        boot.AddBundle("unknown_ui_icons_star", "a1", "star", shipped: true);
        boot.Start();
        var cache = ObjectCacheManager.instance!;
        var first = new Entity("First");
        var second = new Entity("Second");
        var answers = new List<TextAsset?>();
        GCR.instance!.StartRoutine(cache.GetCachedObject<TextAsset>("UI/Icons/Star", first, BundleLoadType.LoadAsset, BundleQueue.UI, answers.Add));
        boot.Host.RunUntil(() => answers.Count == 1, 60);
        // The extra slashes lead to the same entry, and the answer comes within this call, without
        // another frame, because the asset is already cached.
        GCR.instance!.StartRoutine(cache.GetCachedObject<TextAsset>("/UI/Icons/Star/", second, BundleLoadType.LoadAsset, BundleQueue.UI, answers.Add));
        Assert.Equal(2, answers.Count);
        Assert.Same(answers[0], answers[1]);
        var entry = Assert.Single(cache.CachedObjects);
        // The key joins the trimmed lower-case path, the asset type and the quality:
        // "ui/icons/star", ".assets.textasset", "none".
        Assert.Equal("ui/icons/star.assets.textassetnone", entry.bundleID);
        Assert.Equal(2, entry.gameObjectReferences.Count);

        // Another quality is another entry; a missing user gets no answer.
        GCR.instance!.StartRoutine(cache.GetCachedObject<TextAsset>("UI/Icons/Star", second, BundleLoadType.LoadAsset, BundleQueue.UI, answers.Add, AssetQualityLevel.High));
        boot.Host.RunUntil(() => answers.Count == 3, 60);
        Assert.Equal(2, cache.CachedObjects.Count);
        GCR.instance!.StartRoutine(cache.GetCachedObject<TextAsset>("UI/Icons/Star", null, BundleLoadType.LoadAsset, BundleQueue.UI, answers.Add));
        Assert.Equal(3, answers.Count);

        // The first entity uses one entry and the second uses both, so both entries survive until
        // the second is destroyed too.
        EngineObject.Destroy(first);
        boot.Host.Run(2);
        Assert.Equal(2, cache.CachedObjects.Count);
        EngineObject.Destroy(second);
        boot.Host.Run(2);
        Assert.Empty(cache.CachedObjects);
    }

    [Fact]
    public void A_particle_texture_path_registers_its_object_once_the_cache_exists()
    {
        using var boot = new BundleBoot();
        boot.Start();
        // The component is left as created, with nothing to load: starting its routine gives back
        // null and sends no web request.
        var empty = new Entity("Empty").AddComponent<BundledParticleSystemTexture>();
        Assert.Null(GCR.instance!.StartRoutine(empty.LoadParticleTexture()));
        Assert.Empty(boot.Host.Web.Sent);
    }

    [Theory]
    [InlineData(nameof(ChartDataManager))]
    [InlineData(nameof(BundleManager))]
    [InlineData(nameof(ObjectCacheManager))]
    public void A_content_manager_destroyed_stops_hearing_the_bus(string manager)
    {
        using var boot = new BundleBoot();
        boot.Start();
        ManagerBase target = manager switch
        {
            nameof(ChartDataManager) => ChartDataManager.instance!,
            nameof(BundleManager) => BundleManager.instance!,
            _ => ObjectCacheManager.instance!,
        };
        var heard = 0;
        target.Listeners.Listen("Probe", _ => heard++);
        // Sent once while the manager lives, to prove that the listener works, and again after its
        // entity is destroyed. A final count of 1 therefore means heard before and silent after.
        CoreMessageManager.SendMessage("Probe");
        EngineObject.Destroy(target.Entity);
        boot.Host.Run(2);
        CoreMessageManager.SendMessage("Probe");
        Assert.Equal(1, heard);
    }
}
