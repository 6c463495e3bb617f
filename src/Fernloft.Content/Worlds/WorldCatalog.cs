namespace Fernloft.Content.Worlds;

/// <summary>The four worlds in the order a run meets them, and the pickups and markers they share.</summary>
public static class WorldCatalog
{
    private static IReadOnlyList<WorldPiece>? _shared;

    public static IReadOnlyList<World> All { get; } = [new Veldora(), new Morrowfen(), new Frostane(), new Duneholt()];

    /// <summary>Pieces that look the same in every world: coins, arches, letters, special pickups, markers.</summary>
    public static IReadOnlyList<WorldPiece> Shared => _shared ??= MakeShared();

    public static World Get(string name)
    {
        foreach (var world in All)
        {
            if (world.Name == name)
            {
                return world;
            }
        }
        throw new KeyNotFoundException($"No world named '{name}'.");
    }

    private static List<WorldPiece> MakeShared()
    {
        var shared = new List<WorldPiece> { Pickups.Coin(), Pickups.CoinArch(), Pickups.ChanceStack() };
        shared.AddRange(Pickups.Letters());
        foreach (var (name, glow, emblem) in Pickups.Specials)
        {
            shared.Add(Pickups.Special(name, glow, emblem));
        }
        shared.AddRange(Markers.All());
        return shared;
    }
}
