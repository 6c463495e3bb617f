/*
 * Simulates a player's device for the sync tests. A Device owns a data folder that outlives its
 * launches, and each Launch builds a headless host on that folder, creates the sync manager and
 * record store, and counts or collects their callbacks. Web requests from the game go through
 * Forward to the real server on pool threads, while Run keeps turning frames until the store stops
 * syncing. A launch must be disposed before the next starts, and before its Device deletes the
 * folder.
 */
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;

namespace Fernloft.Backend.Tests.Dataset;

/// <summary>One device with its own data folder; each launch is one run of the game on it, talking real HTTP.</summary>
internal sealed class Device : IDisposable
{
    /// <summary>Device tests run one at a time: the game keeps one record store per process.</summary>
    public const string Collection = "devices";

    private static readonly HttpClient Http = new();
    private readonly string _server;
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "fernloft-device-" + Guid.NewGuid().ToString("N"));

    public Device(string server)
    {
        _server = server;
        Directory.CreateDirectory(_folder);
    }

    public string Folder => _folder;

    public Launch Start(string? token = null) => new(this, token);

    public void Dispose() => Directory.Delete(_folder, true);

    internal sealed class Launch : IDisposable
    {
        public Launch(Device device, string? token)
        {
            Host = new HeadlessHost(dataFolder: device._folder);
            Host.Web.Handler = Forward;
            // The store is kept per process, so the last launch's instance has to go before
            // CreateSyncData, or this launch would not start from what its own folder holds.
            SyncData<VelkUserData>.DropInstance();
            var entity = new Entity("SyncDataManager");
            Manager = entity.AddComponent<SyncDataManager>();
            Manager.serviceUrl = device._server;
            // Stays the token given to Start, whatever token is later passed to Login.
            Manager.currentAccessToken = () => token;
            Manager.onAccountSwitch = () => SwitchAsked++;
            Store = Manager.CreateSyncData<VelkUserData>(() => Updates++, (local, cloud) => Conflicts.Add((local, cloud)));
        }

        public HeadlessHost Host { get; }

        public SyncDataManager Manager { get; }

        public SyncData<VelkUserData> Store { get; }

        public VelkUserData Data => Store.Data;

        public int Updates { get; private set; }

        public int SwitchAsked { get; private set; }

        public List<(VelkUserData Local, VelkUserData Cloud)> Conflicts { get; } = new();

        public List<string> Errors { get; } = new();

        public void Login(string token, string user) => Run(() => Manager.FacebookLoginSuccess(token, user));

        public void Sync() => Run(Store.Sync);

        /// <summary>Does the action, then runs frames until no sync is running.</summary>
        public void Run(Action action)
        {
            action();
            Assert.True(Host.RunUntil(() =>
            {
                // Gives the pool thread time to deliver the HTTP answer; without the pause the
                // frames could run out before it arrives.
                Thread.Sleep(1);
                return !Store.IsSyncing;
            }, 20_000), "the sync never answered");
            Host.Run();
        }

        public void Dispose()
        {
            // Saves synchronously while the manager and host still exist, so changes a test made
            // without syncing are there at the next Start.
            Store.Save(async: false);
            Host.Run();
            EngineObject.DestroyNow(Manager.Entity);
            Host.Dispose();
        }

        /// <summary>
        /// An HTTP error status still counts as an answer and goes to Succeed with its code, such
        /// as 401 or 507. Only a request that fails with HttpRequestException, such as a cut
        /// connection, is reported through Fail.
        /// </summary>
        private static void Forward(WebRequest request)
        {
            _ = Task.Run(async () =>
            {
                try
                {
                    using var body = new ByteArrayContent(request.Body ?? Array.Empty<byte>());
                    body.Headers.ContentType = new System.Net.Http.Headers.MediaTypeHeaderValue(request.ContentType);
                    using var answer = await Http.PostAsync(request.Url, body);
                    request.Succeed((long)answer.StatusCode, await answer.Content.ReadAsByteArrayAsync());
                }
                catch (HttpRequestException e)
                {
                    request.Fail(e.Message);
                }
            });
        }
    }
}
