using System.Collections;
using Fernloft.Engine.Assets;

namespace Fernloft.Game.Track;

/// <summary>Where the track data manager loads its assets from: a bundle path in, the asset or null out.</summary>
public interface ITrackDataSource
{
    /// <summary>The bundle path of a bundle-id chart row, or null when the row is missing.</summary>
    string? BundlePath(string bundleIdRow);

    IEnumerator Load<T>(string path, Action<T?> callback) where T : Asset;
}
