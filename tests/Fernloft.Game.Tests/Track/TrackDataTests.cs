/*
 * Checks how TrackDataManager fills its prefab lists when one load comes back empty. A fake source
 * answers each load a frame later: the settings record for the settings path, otherwise a list
 * named after its path. The test runs the manager's coroutine on a headless host, then compares
 * the loaded lists with the art sets by position.
 */
using System.Collections;
using Fernloft.Engine.Assets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class TrackDataTests
{
    /// <summary>Answers the records and every template list but one, which never arrives.</summary>
    private sealed class Source : ITrackDataSource
    {
        public readonly VelkData_GlobalScriptable Settings = new();

        public string? BundlePath(string bundleIdRow) => bundleIdRow == TrackDataManager.GlobalSettingsRow ? "Settings" : null;

        public IEnumerator Load<T>(string path, Action<T?> callback) where T : Asset
        {
            yield return null;
            // The list's name is what follows the prefix, so the prefix plus "Veldora" yields a
            // list named Veldora.
            object? answer = path == "Settings" ? Settings
                : path == TrackDataManager.ListPrefix + "Morrowfen" ? null
                : new ArtSetPrefabList { ArtSetName = path[TrackDataManager.ListPrefix.Length..] };
            callback((T?)answer);
        }
    }

    [Fact]
    public void A_template_list_that_never_loads_keeps_the_later_lists_at_their_art_sets()
    {
        using var host = new HeadlessHost();
        var source = new Source();
        source.Settings.globalPrefabs = new VelkData.cArtSet("Global", null);
        foreach (var name in new[] { "Veldora", "Morrowfen", "Frostane" })
        {
            source.Settings.artSets.Add(new VelkData.cArtSet(name, null));
        }
        TrackDataManager.source = source;
        var tracks = new Entity("Tracks").AddComponent<TrackDataManager>();
        Fernloft.Game.Core.GCR.instance!.StartRoutine(tracks.InitCoroutine());
        host.Run(30);
        Assert.Same(source.Settings, tracks.GlobalSettings);
        Assert.Equal("Global", tracks.GlobalPrefabList!.ArtSetName);
        // The null holds index 1, so Frostane stays at index 2, where its art set is.
        Assert.Equal(new[] { "Veldora", null, "Frostane" }, tracks.ArtSetPrefabLists.ConvertAll(l => l?.ArtSetName));
    }
}
