using Fernloft.Engine.Assets;

namespace Fernloft.Engine.Tests.Assets;

/// <summary>Writes assets to a bundle file and opens it again, so tests compare what comes back with what went in.</summary>
internal static class Shipped
{
    public static Bundle RoundTrip(HeadlessHost host, TypeRegistry types, params (string Name, EngineObject Asset)[] assets)
    {
        var writer = new BundleWriter(types);
        foreach (var (name, asset) in assets)
        {
            writer.Add(name, asset);
        }
        return Bundle.Open(BundleFixture.Save(host, writer, Guid.NewGuid().ToString("N") + ".bundle"), types)!;
    }
}
