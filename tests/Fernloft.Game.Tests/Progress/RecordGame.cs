/*
 * Boots a main core and puts the sync, user and stat managers on one entity, with TestCatalog in
 * place of real data. The constructor first writes a prepared record if the test gives one, then
 * wires the managers, activates them and waits for the load. Tests read the outcome from Heard and
 * SyncsTried and move time on with Seconds.
 */
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Tests.Progress;

/// <summary>A main core with the player record's managers on a given data folder, and the messages they sent.</summary>
internal sealed class RecordGame : IDisposable
{
    private readonly HeadlessHost _host;

    public RecordGame(Action<VelkUserData>? saved = null)
    {
        _host = Fernloft.Game.Tests.Core.Boot.MainCore();
        var folder = _host.DataFolder;
        if (saved is not null)
        {
            // This client is disposed at the end of the block, before the managers open the same
            // folder. While it was open, theirs could not write.
            using var client = new Fernloft.Game.Services.CloudSyncManager(new Fernloft.Game.Services.CloudCredentials("p", "r"), null, folder);
            var store = new SyncData<VelkUserData>(client, null, null);
            saved(store.Data);
            store.Save(async: false);
        }
        var entity = new Entity("Managers");
        // Kept inactive until the catalog, login check and listeners are in place, so loading
        // already uses them.
        entity.SetActive(false);
        Sync = entity.AddComponent<SyncDataManager>();
        User = entity.AddComponent<UserInfoManager>();
        User.syncManager = Sync;
        User.catalog = Catalog;
        User.isLoggedIn = () => LoggedIn;
        Stats = entity.AddComponent<PetStatManager>();
        foreach (var id in new[] { VelkEventID.OnCoinsUpdated, VelkEventID.OnItemAcquired, VelkEventID.OnNewPetUpdated, VelkEventID.OnUniquePetCaught, VelkEventID.OnPetSelected, VelkEventID.OnPetStatLeveled })
        {
            CoreMessageManager.AddListener(id, m => Heard.Add((id, m)));
        }
        entity.SetActive(true);
        _host.Run(3);
        Assert.NotNull(User.Info);
        User.Info!.id = "ann";
        // Attempts are counted by their failures; a sync that succeeded would not be counted.
        Store.Dataset.SyncFailure += (_, _) => SyncsTried++;
    }

    public TestCatalog Catalog { get; } = new();

    public SyncDataManager Sync { get; }

    public UserInfoManager User { get; }

    public PetStatManager Stats { get; }

    public SyncData<VelkUserData> Store => (SyncData<VelkUserData>)Sync.Stores[0];

    public bool LoggedIn { get; set; } = true;

    public int SyncsTried { get; private set; }

    public List<(string Id, Message Message)> Heard { get; } = new();

    public HeadlessHost Host => _host;

    public RecordGame Seconds(double seconds)
    {
        // Frames of half a second let timers of many minutes run out in few frames, with a
        // precision of 0.5 seconds.
        _host.FrameSeconds = 0.5;
        _host.RunSeconds(seconds);
        return this;
    }

    public void Dispose() => _host.Dispose();
}
