namespace Fernloft.Game.Data;

/// <summary>What a bundle load does, and which table keeps its open bundle.</summary>
public enum BundleLoadType
{
    /// <summary>Only makes sure the bundle is on the device.</summary>
    DownloadAsset = 0,

    /// <summary>Loads the asset; the bundle closes after the frame unless the caller keeps it.</summary>
    LoadAsset = 1,

    /// <summary>Loads the asset and answers a scene copy; closes like <see cref="LoadAsset"/>.</summary>
    InstantiateAsset = 2,

    /// <summary>Loads the asset; the bundle stays open until the reset.</summary>
    GlobalAsset = 3,

    /// <summary>Opens the bundle only, so a level scene can load from it; the level loader closes it.</summary>
    Level = 4,
}
