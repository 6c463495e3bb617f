namespace Fernloft.Game.Track;

/// <summary>One of the two art-set pools: the art set it holds and its template pools by name.</summary>
public sealed class cArtSetPool
{
    public string? artSetName;
    public int artSetIndex;
    public int poolCount;
    public readonly Dictionary<string, ObjectPool> objectPools = new(StringComparer.Ordinal);
}
