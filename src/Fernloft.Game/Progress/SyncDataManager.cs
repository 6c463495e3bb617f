using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Services;

namespace Fernloft.Game.Progress;

/// <summary>
/// Sets the cloud client up and owns the dataset stores; decides what happens to local progress when the
/// player logs in, switches accounts or chooses between local and cloud progress. With no back-end address the
/// stores still save locally and every sync fails quietly.
/// </summary>
public sealed partial class SyncDataManager : Behaviour
{
    public const string FacebookProviderName = "graph.fernloft.social";

    public const string DefaultRegionName = "eu-west-1";

    public string identityPoolId = "";

    public string regionName = DefaultRegionName;

    /// <summary>Base address of the back end's dataset service; empty for the host's back end, if it has one.</summary>
    public string serviceUrl = "";

    public Action? onAccountSwitch;

    /// <summary>Answers the social network's current access token (for log-ins repeated after a wipe).</summary>
    public Func<string?>? currentAccessToken;

    /// <summary>Logs the player out of the social network.</summary>
    public Action? logOut;

    private readonly List<ISynchableData> _syncDataList = new();
    private readonly List<Action> _dropStores = new();
    private CloudSyncManager? _syncManager;
    private CloudCredentials? _credentials;
    private string? _region;
    private ICloudDatasetService? _service;

    /// <summary>Replaces the service made from <see cref="serviceUrl"/>; set before the first store is made.</summary>
    public ICloudDatasetService? Service
    {
        get => _service ??= ServiceAddress() is { Length: > 0 } address ? new HttpCloudDatasetService(address) : null;
        set => _service = value;
    }

    private string? ServiceAddress() => string.IsNullOrEmpty(serviceUrl) && Runtime.HasCurrent ? Runtime.Current.Host.BackendUrl : serviceUrl;

    public CloudSyncManager Client => _syncManager ??= CreateClient();

    /// <summary>The identity credentials the client was set up with; the log-ins are added and removed here.</summary>
    public CloudCredentials Credentials
    {
        get
        {
            _syncManager ??= CreateClient();
            return _credentials!;
        }
    }

    public IReadOnlyList<ISynchableData> Stores => _syncDataList;

    public SyncData<T> CreateSyncData<T>(Action? onUpdated, Action<T, T>? onConflict) where T : BaseUserData, new()
    {
        var store = SyncData<T>.GetSyncData(Client, onUpdated, onConflict);
        if (!_syncDataList.Contains(store))
        {
            _syncDataList.Add(store);
            _dropStores.Add(SyncData<T>.DropInstance);
        }
        return store;
    }

    public ISynchableData? FindLocalSyncData()
    {
        foreach (var store in _syncDataList)
        {
            if (store.HasLocalData)
            {
                return store;
            }
        }
        return null;
    }

    /// <summary>Clears every store, then the device's copy (and the identity when asked).</summary>
    public void DeleteLocalData(bool deleteIdentity)
    {
        foreach (var store in _syncDataList)
        {
            store.ClearData();
        }
        Client.WipeData(deleteIdentity);
    }

    /// <summary>Writes what is queued and closes the save; the stores go too, so a restarted core makes new ones.</summary>
    protected override void OnDestroyed()
    {
        Runtime.Current.Background.Drain();
        foreach (var drop in _dropStores)
        {
            drop();
        }
        _syncManager?.Dispose();
        _syncManager = null;
        _credentials = null;
    }

    private CloudSyncManager CreateClient()
    {
        _region = LookUpRegion(regionName);
        _credentials = new CloudCredentials(_region + ":" + identityPoolId, _region);
        var credentials = _credentials;
        _credentials.IdentityChanged += (old, now) =>
        {
            Log.Info("Identity changed from " + old + " to " + now + ". Caching new identity");
            credentials.CacheIdentityId(now);
        };
        return new CloudSyncManager(_credentials, Service, Runtime.Current.Host.DataFolder) { RoutineHost = this };
    }

    /// <summary>A region is named by its system name; a blank name in the scene falls back to the default region.</summary>
    private static string LookUpRegion(string? name)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warning("No cloud region is set; using " + DefaultRegionName + ".");
            return DefaultRegionName;
        }
        return name.Trim();
    }
}
