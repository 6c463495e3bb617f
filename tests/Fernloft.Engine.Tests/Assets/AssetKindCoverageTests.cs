/*
 * Walks the concrete asset types in the engine's assembly by reflection and looks each one up in a
 * fresh TypeRegistry. A new kind fails here until it has a serializer or an entry with a reason in
 * NotShippable.
 */
using Fernloft.Engine.Assets;

namespace Fernloft.Engine.Tests.Assets;

public class AssetKindCoverageTests
{
    /// <summary>Asset kinds that never ship in bundles, each with the reason; everything else needs a serializer.</summary>
    private static readonly Dictionary<Type, string> NotShippable = new();

    [Fact]
    public void Every_asset_kind_of_the_engine_has_a_serializer_or_is_listed_as_not_shippable()
    {
        var types = new TypeRegistry();
        var missing = new List<string>();
        foreach (var type in typeof(Asset).Assembly.GetTypes())
        {
            if (type.IsAbstract || !typeof(Asset).IsAssignableFrom(type))
            {
                continue;
            }
            var serializer = types.SerializerFor(type);
            if (serializer is null && !NotShippable.ContainsKey(type))
            {
                missing.Add(type.FullName!);
            }
            if (serializer is not null)
            {
                // Looking the serializer up by its name must lead back to the same one, or data
                // written under that name would be read by another.
                Assert.Same(serializer, types.Serializer(serializer.Name));
                Assert.Equal(type, serializer.AssetType);
            }
        }

        // Names are gathered first so that one failure lists all the missing kinds.
        Assert.Empty(missing);
    }
}
