/*
 * Checks which game messages become analytics events and how a purchase reaches the attribution
 * service. Start puts a Recorder in place as the analytics service and brings up a Core with
 * message, settings and analytics managers. Tests then send messages and compare the text lines
 * the Recorder made of the resulting events. Take empties the Recorder, so each comparison covers
 * only what was sent since the one before. Attribution is tested apart, with its own recorder and
 * no Core.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Services.Analytics;

public class AnalyticsTests
{
    [Fact]
    public void Production_turns_run_goal_shop_and_video_messages_into_events()
    {
        var sent = new Recorder();
        using var host = Start(ServerTier.PROD, sent);
        var pet305 = new PetDef { defID = "305" };
        var pet411 = new PetDef { defID = "411" };

        CoreMessageManager.SendMessage(VelkEventID.OnRunStarted, new RunStartedMessage(pet305, null));
        CoreMessageManager.SendMessage(VelkEventID.OnRunStarted, new RunStartedMessage(pet305, new LureDef { defID = "7" }));
        // A run without a lure is reported as lure_used=0 rather than leaving the parameter out.
        Assert.Equal(new[] { "game_start pet_used=305 lure_used=0", "game_start pet_used=305 lure_used=7" }, sent.Take());

        // Two of pet 305 and one of 411 are listed one by one as 305,305,411, while
        // num_pets_caught is 2, the number of different pets.
        var caught = new Dictionary<PetDef, int> { [pet305] = 2, [pet411] = 1 };
        CoreMessageManager.SendMessage(VelkEventID.OnRunResults, Results(caught, 61.9f));
        // Seconds are cut to whole ones, not rounded: 61.9 is sent as 61 and 0.5 as 0. An empty
        // catch still sends the event, with nothing after pets_caught.
        CoreMessageManager.SendMessage(VelkEventID.OnRunResults, Results(new Dictionary<PetDef, int>(), 0.5f));
        Assert.Equal(
            new[]
            {
                "game_over died=True dist=1200 time=61 num_coins=40 num_pu_special=6 num_pets_caught=2 pet_used=305 pets_caught=305,305,411 spawn_list=Easy",
                "game_over died=True dist=1200 time=0 num_coins=40 num_pu_special=6 num_pets_caught=0 pet_used=305 pets_caught= spawn_list=Easy",
            },
            sent.Take());

        var mission = new MissionDef { defID = "m1" };
        CoreMessageManager.SendMessage(VelkEventID.OnMissionObjectiveCompleted, new MissionObjectiveCompletedMessage(mission, new ObjectiveDef(), 2));
        CoreMessageManager.SendMessage(VelkEventID.OnMissionCompleted, new MissionCompletedMessage(mission));
        CoreMessageManager.SendMessage(VelkEventID.OnScreenVisited, new AnalyticsScreenVisitedMessage(""));
        Assert.Equal(new[] { "achievement_step step_index=2 achievement_id=m1", "achievement_unlocked achievement_id=m1" }, sent.Take());

        // A reward's source rides along; an acquisition without an item id (a currency) is refused.
        CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Premium, "Reward", 3f, "p9", "", "r12"));
        CoreMessageManager.SendMessage(VelkEventID.OnItemAcquired, new ItemAcquiredMessage(AcquisitionType.Soft, "Run", 25f, "", "Coin", ""));
        Assert.Equal(new[] { "item_acquired currency_type=premium transaction_context=Reward amount=3 item_id=p9 item_src=r12" }, sent.Take());

        // The event carries item, type and price only; the quantity of 500 is not part of it.
        CoreMessageManager.SendMessage(VelkEventID.OnIAPSuccess, new Purchase("iap3", "EMERALDS", "", 4.99m, 500));
        CoreMessageManager.SendMessage(VelkEventID.OnAdSkipped);
        CoreMessageManager.SendMessage(VelkEventID.OnSocialShare, new AnalyticsSocialShareMessage(pet411));
        Assert.Equal(
            new[]
            {
                "iap_transaction transaction_context=store item_id=iap3 item_type=EMERALDS price=4.99",
                "ad_skip rewarded=True",
                "social_share share_type=image social_network=facebook pet_used=411",
            },
            sent.Take());
    }

    [Fact]
    public void Other_tiers_send_nothing_and_the_extras_never_overwrite()
    {
        var sent = new Recorder();
        using var host = Start(ServerTier.STAGE, sent);
        CoreMessageManager.SendMessage(VelkEventID.OnMissionCompleted, new MissionCompletedMessage(new MissionDef { defID = "m1" }));
        CoreMessageManager.SendMessage(VelkEventID.OnAdCompleted);
        Assert.Empty(sent.Take());

        // Built and sent directly, this event reaches the service even on STAGE, so the tier is
        // not checked in Send. Extra leaves the existing a=1 alone and adds only the new key c.
        Assert.True(AnalyticsEvent.Begin("x").Add("a", 1).Optional("b", "").Extra("a", 2).Extra("c", 3).Send());
        Assert.Equal(new[] { "x a=1 c=3" }, sent.Take());
    }

    [Fact]
    public void Attribution_reports_a_purchase_with_its_quantity_once_an_instance_runs()
    {
        var attribution = new AttributionRecorder();
        PlatformAttribution.Service = attribution;
        PlatformAttribution.DeveloperKey = "k";
        using var host = new HeadlessHost();
        var pack = new Purchase("iap3", "EMERALDS", "t1", 4.99m, 500);
        // No manager exists yet, so the purchase is dropped. It is not kept for later either, as
        // the count of two lines at the end shows.
        AttributionManager.TrackPurchaseEvent(pack);
        Assert.Empty(attribution.Lines);

        // Of two managers the first becomes the instance and the second is gone after two frames,
        // so initialisation is recorded once.
        var first = new Entity("Attribution").AddComponent<AttributionManager>();
        var second = new Entity("Attribution copy").AddComponent<AttributionManager>();
        host.Run(2);
        Assert.Same(first, AttributionManager.instance);
        Assert.False(second.Exists());
        Assert.Equal("init k Attribution; app com.fernloft.game", attribution.Lines[0]);

        // This purchase, of type NONE and without a price, adds no line. The two lines are the
        // initialisation and the pack.
        AttributionManager.TrackPurchaseEvent(new Purchase("iap9", "NONE", "", null, 1));
        AttributionManager.TrackPurchaseEvent(pack);
        Assert.Equal(2, attribution.Lines.Count);
        // Only the start and end of the line are compared, so the values between them may change
        // without failing this test.
        Assert.StartsWith("af_purchase af_currency=", attribution.Lines[1], StringComparison.Ordinal);
        Assert.EndsWith(" af_quantity=500", attribution.Lines[1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Only the catch and the time vary between calls. The 2, 3, 1, 0 and 0 after the 40 coins add
    /// up to the num_pu_special=6 expected in the events.
    /// </summary>
    private static RunResultsMessage Results(Dictionary<PetDef, int> caught, float seconds)
        => new(true, new PetDef { defID = "305" }, 1200, caught, 40, 2, 3, 1, 0, 0, seconds, "Easy");

    /// <summary>
    /// Brings up the managers for one tier and hands the host to the caller, who must dispose it.
    /// The service is set first so that it is in place before any manager runs.
    /// </summary>
    private static HeadlessHost Start(ServerTier tier, Recorder sent)
    {
        PlatformAnalytics.Service = sent;
        var host = new HeadlessHost();
        var settings = Entity.CreateTemplate("Settings").AddComponent<GlobalSettingsManager>();
        settings.serverTier = tier;
        var core = new Entity("Core");
        // Core stays inactive until its slots are filled, because activating it is what lets it
        // start with them.
        core.SetActive(false);
        var slots = core.AddComponent<Fernloft.Game.Core.Core>();
        slots.messageManager = Entity.CreateTemplate("Messages").AddComponent<MessageManager>();
        slots.globalSettingsManager = settings;
        slots.analyticsManager = Entity.CreateTemplate("Analytics").AddComponent<AnalyticsManager>();
        core.SetActive(true);
        host.Run(3);
        // Guards the tests themselves: only PROD may send, so an empty Recorder on another tier
        // means the manager held back, not that it failed to start.
        Assert.Equal(tier == ServerTier.PROD, AnalyticsManager.coreInstance!.ActuallySend);
        return host;
    }

    /// <summary>
    /// Serves both routes: as a Message it can be sent with OnIAPSuccess, and as a purchase report
    /// it can be passed to TrackPurchaseEvent.
    /// </summary>
    private sealed class Purchase(string itemId, string itemType, string transactionId, decimal? localizedPrice, int quantity) : Message, IStorePurchaseReport
    {
        public string ItemId => itemId;

        public string ItemType => itemType;

        public string TransactionId => transactionId;

        public decimal? LocalizedPrice => localizedPrice;

        public int Quantity => quantity;
    }

    /// <summary>
    /// Flattens each event to its name followed by key=value pairs, in the order the dictionary
    /// yields them, so the expected strings also fix the parameter order.
    /// </summary>
    private sealed class Recorder : IAnalyticsService
    {
        private readonly List<string> _lines = new();

        public void CustomEvent(string name, IReadOnlyDictionary<string, object?> parameters)
        {
            var line = name;
            foreach (var (key, value) in parameters)
            {
                // The invariant culture keeps 4.99 written with a point on every machine. A null
                // value gives nothing after the equals sign.
                line += " " + key + "=" + Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture);
            }
            _lines.Add(line);
        }

        public string[] Take()
        {
            // The copy is made before clearing, so the returned lines survive later events.
            var taken = _lines.ToArray();
            _lines.Clear();
            return taken;
        }
    }

    private sealed class AttributionRecorder : IAttributionService
    {
        /// <summary>
        /// Held back until SetAppId joins it to the app id. The single line therefore shows that
        /// Init was called first; otherwise it would begin with the semicolon.
        /// </summary>
        private string _init = "";

        public List<string> Lines { get; } = new();

        public void SetIsDebug(bool debug)
        {
        }

        public void Init(string developerKey, string callbackObjectName) => _init = "init " + developerKey + " " + callbackObjectName;

        public void SetAppId(string appId) => Lines.Add(_init + "; app " + appId);

        public void SetCurrencyCode(string currencyCode)
        {
        }

        public void TrackEvent(string eventName, IReadOnlyDictionary<string, string> values)
        {
            var line = eventName;
            foreach (var (key, value) in values)
            {
                line += " " + key + "=" + value;
            }
            Lines.Add(line);
        }
    }
}
