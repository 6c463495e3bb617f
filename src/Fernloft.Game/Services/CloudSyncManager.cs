namespace Fernloft.Game.Services;

/// <summary>
/// Owns the device's copy of the cloud datasets and hands out one handle per dataset name; handles stay valid
/// across wipes. With no service every sync fails quietly and the local copy still works as the save.
/// </summary>
public sealed class CloudSyncManager : IDisposable
{
    private const string IdentitySetting = "identity_id";
    private readonly Dictionary<string, CloudDataset> _datasets = new(StringComparer.Ordinal);

    public CloudSyncManager(CloudCredentials credentials, ICloudDatasetService? service, string dataFolder)
    {
        Credentials = credentials;
        Service = service;
        File = LocalDatasetFile.Open(dataFolder);
        if (credentials.IdentityId is null && File.GetSetting(IdentitySetting) is { } cached)
        {
            credentials.CacheIdentityId(cached);
        }
        credentials.IdentityChanged += (_, now) => File.SetSetting(IdentitySetting, now);
    }

    public CloudCredentials Credentials { get; }

    public ICloudDatasetService? Service { get; }

    public LocalDatasetFile File { get; }

    /// <summary>Runs the sync routines; the global routine host when none is set.</summary>
    public Fernloft.Engine.Scenes.Behaviour? RoutineHost { get; set; }

    public CloudDataset OpenOrCreateDataset(string name)
    {
        if (!_datasets.TryGetValue(name, out var dataset))
        {
            dataset = new CloudDataset(this, name);
            _datasets.Add(name, dataset);
        }
        return dataset;
    }

    /// <summary>Removes every local record; with the identity, also the cached identity id and the log-ins.</summary>
    public void WipeData(bool wipeIdentity)
    {
        File.Wipe(wipeIdentity);
        if (wipeIdentity)
        {
            Credentials.ClearIdentity();
        }
    }

    public void Dispose() => File.Dispose();
}
