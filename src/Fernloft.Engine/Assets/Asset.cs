namespace Fernloft.Engine.Assets;

/// <summary>
/// Base of meshes, textures, materials, clips and other shared data. Assets are listed weakly by the
/// asset registry; one that nothing references is released by the next unreferenced-asset sweep.
/// </summary>
public abstract class Asset : Scenes.EngineObject
{
    protected Asset()
    {
        AssetRegistry.Add(this);
    }

    private static readonly RuntimeSlot<Action<Asset>?> ReleasedSlot = new();

    /// <summary>Raised once when an asset of the current game is destroyed or released, so renderers and mixers can free what they hold.</summary>
    public static event Action<Asset>? Released
    {
        add => ReleasedSlot.Value += value;
        remove => ReleasedSlot.Value -= value;
    }

    internal override void PerformDestroy()
    {
        IsDestroyed = true;
        OnReleased();
        ReleasedSlot.Value?.Invoke(this);
    }

    /// <summary>Frees what the asset itself holds; the base does nothing.</summary>
    protected virtual void OnReleased()
    {
    }
}
