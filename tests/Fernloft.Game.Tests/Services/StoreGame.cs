using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;
using Fernloft.Game.Tests.Charts;
using Fernloft.Game.Tests.Data;

namespace Fernloft.Game.Tests.Services;

/// <summary>
/// A main core over the authored charts with the player record, the reward manager and the store and ads
/// managers, on a fake store and video network, and the messages they sent.
/// </summary>
internal sealed class StoreGame : IDisposable
{
    private static readonly string[] Events =
    {
        VelkEventID.OnIAPInitialized, VelkEventID.OnIAPSuccess, VelkEventID.OnIAPFailed, VelkEventID.OnIAPDeferred,
        VelkEventID.OnItemAcquired, VelkEventID.OnAdStarted, VelkEventID.OnAdCompleted, VelkEventID.OnAdSkipped,
    };

    public StoreGame(bool withStore = true, bool agePassed = true)
    {
        Host = ChartBoot.Built(BuiltCharts.Folder);
        var services = Host.Runtime.System<StoreServices>();
        services.Store = withStore ? Store : null;
        services.VideoAds = Videos;
        services.VideoAdsAppId = "123456";
        CoreLocalSaveManager.instance.SetBool(SharedUtils.AgeGateVerifiedKey, agePassed, false);
        var entity = new Entity("Managers");
        entity.SetActive(false);
        var sync = entity.AddComponent<SyncDataManager>();
        User = entity.AddComponent<UserInfoManager>();
        User.syncManager = sync;
        entity.AddComponent<RewardManager>();
        entity.AddComponent<PetStatManager>();
        Iap = entity.AddComponent<IAPManager>();
        Ads = entity.AddComponent<AdsManager>();
        foreach (var id in Events)
        {
            CoreMessageManager.AddListener(id, m => Heard.Add((id, m)));
        }
        entity.SetActive(true);
        Host.Run(3);
        Assert.NotNull(User.Info);
    }

    public HeadlessHost Host { get; }

    public FakeStore Store { get; } = new();

    public FakeVideoAds Videos { get; } = new();

    public UserInfoManager User { get; }

    public IAPManager Iap { get; }

    public AdsManager Ads { get; }

    public List<(string Id, Message Message)> Heard { get; } = new();

    public int Count(string id) => Heard.FindAll(h => h.Id == id).Count;

    /// <summary>The emeralds of the record as it stands on disk now, read by a second reader of the data folder.</summary>
    public int EmeraldsOnDisk()
    {
        using var client = new CloudSyncManager(new CloudCredentials("p", "r"), null, Host.DataFolder);
        return new SyncData<VelkUserData>(client, null, null).Data.emeralds;
    }

    public void Dispose() => Host.Dispose();
}
