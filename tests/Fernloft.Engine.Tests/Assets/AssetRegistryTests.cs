using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Assets;

public class AssetRegistryTests
{
    [Fact]
    public void Assets_made_and_dropped_between_sweeps_do_not_pile_up_in_the_registry()
    {
        // No sweep runs here: only collections, as in a long run with no window closing.
        for (var round = 0; round < 20; round++)
        {
            for (var i = 0; i < 5000; i++)
            {
                _ = new Material(ShaderCatalog.Toon, "Dropped");
            }
            GC.Collect();
        }
        var kept = new Material(ShaderCatalog.Toon, "Kept");

        Assert.True(AssetRegistry.EntryCount < 40_000, $"{AssetRegistry.EntryCount} entries for 100000 dropped assets");
        Assert.Contains(kept, AssetRegistry.FindAll<Material>());
    }
}
