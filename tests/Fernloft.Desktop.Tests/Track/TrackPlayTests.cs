using System.Globalization;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Fernloft.Game.UI.Shop;
using Fernloft.Testing;
using SceneSounds = Fernloft.Content.Sounds.SceneSounds;

namespace Fernloft.Desktop.Tests.Track;

/// <summary>
/// The shipped track played from the menu: a vehicle bought in the shop raises the run's lowest speed,
/// the letters on the track spell the run's word when the runner changes lane for them, and one long run
/// goes through the tunnels into every world in turn.
/// </summary>
public sealed class TrackPlayTests
{
    /// <summary>The length of the first stage, the gentle one, in units run.</summary>
    private const int FirstStage = 350;

    [Fact]
    public void A_vehicle_bought_in_the_shop_raises_the_speed_floor_of_the_run_it_rides()
        => VehicleScenario("11");

    [Fact]
    public void Steering_for_the_letters_on_the_track_spells_the_run_word_on_the_hud()
        => LetterScenario("5");

    [Fact]
    public void One_run_goes_through_a_tunnel_into_each_of_the_four_worlds_in_turn()
    {
        var worlds = WorldsScenario("3");
        Assert.Equal("Veldora Morrowfen Frostane Duneholt", worlds);
    }

    private static void VehicleScenario(string argument)
    {
        using var game = RealGame.AtMenu(Seed(argument), store: true);
        var host = game.Host;
        ClosePrompt(game);
        // The emeralds a few runs would have earned, then the melon buggy from the shop's vehicle tab.
        var record = UserInfoManager.instance!;
        record.GiveEmeralds(25 - record.Emeralds, AcquisitionType.Soft, TransactionContext.None, "", true);
        Click(game, ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button shop"));
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.Shop) is { IsOpen: true }, 600), "no shop");
        var shop = CoreWindowManager.GetWindow<UI_Window_Shop>(UIWindowId.Shop)!;
        Click(game, ShopGame.Button(shop.Entity, "Tab Vehicles"));
        var buggy = Row(shop.Entity.GetComponentsInChildren<UI_ShopPanel>()[0], "928");
        Click(game, ShopGame.Button(buggy.Entity, "Buy"));
        Assert.Equal("928", record.SelectedVehicle);
        Click(game, ShopGame.Button(shop.Entity, "Button close"));
        Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.Shop) is not { IsOpenOrOpening: true }, 600), "the shop did not close");

        game.StartRun();
        var bonus = VehicleChartData.GetDefWithDefID("928")!.ExtraStartSpeed;
        Assert.True(bonus > 0, "the buggy adds no speed");
        Assert.True(host.RunUntil(() => game.Player.Vehicle is not null, 600), "the run has no vehicle under the runner");
        var pilot = new Pilot(game);
        var mover = game.Game.tileMover!;
        for (var frame = 0; frame < 240; frame++)
        {
            pilot.Step();
            host.Run();
        }
        // Early on the curve still lies under the start speed plus the bonus, so the floor is what shows.
        Assert.True(mover.TotalElapsedTime is > 2f and < 40f, mover.TotalElapsedTime.ToString(CultureInfo.InvariantCulture));
        Assert.Equal(mover.StartSpeed + bonus, mover.TargetSpeed);
        Assert.Equal(mover.StartSpeed + bonus, mover.Speed, 2);
        Assert.Empty(Log.TakeSwallowed());
    }

    private static void LetterScenario(string argument)
    {
        using var game = RealGame.AtMenu(Seed(argument));
        var host = game.Host;
        var collected = new List<string>();
        CoreMessageManager.AddListener<LetterCollectedMessage>(VelkEventID.OnLetterCollected, m => collected.Add(m.Letter), "", collected);
        game.StartRun();
        var word = game.Game.pickupWord!;
        Assert.Equal("VELK", word.words[word.wordIndex]);
        var pilot = new Pilot(game) { Want = () => LetterLane(game) };
        var deaths = 0;
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, _ => deaths++, "", collected);
        for (var frame = 0; frame < 30_000 && word.word is not { complete: true } && deaths == 0; frame++)
        {
            pilot.Step();
            host.Run();
        }
        Assert.True(word.word is { complete: true }, FormattableString.Invariant($"collected '{string.Join("", collected)}' by {game.Game.CurrentDistance}, {deaths} deaths"));
        // The interface lights each letter as it comes in; the last one pops in over a quarter second.
        host.RunSeconds(0.5);
        var hud = CoreWindowManager.GetWindow<UI_Window_GameplayHUD>(UIWindowId.GameplayHUD)!;
        var panel = "";
        foreach (var label in hud.Letters)
        {
            panel += label.Transform.LocalScale.X > 0.9f ? label.Text : "_";
        }
        Assert.Equal("VELK", panel);
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>The lane of the nearest letter still ahead on the track, if one is in sight.</summary>
    private static int? LetterLane(RealGame game)
    {
        var lanes = game.Game.lanePositions;
        float nearest = float.MaxValue;
        int? lane = null;
        foreach (var letter in Runtime.Current.FindComponents<TovikObject_Letter>())
        {
            var p = letter.Transform.Position;
            if (!letter.Entity.ActiveInHierarchy || p.Z < 1f || p.Z > 70f || p.Z >= nearest)
            {
                continue;
            }
            nearest = p.Z;
            var best = 0;
            for (var i = 1; i < lanes.Length; i++)
            {
                best = MathF.Abs(lanes[i] - p.X) < MathF.Abs(lanes[best] - p.X) ? i : best;
            }
            lane = best;
        }
        return lane;
    }

    private static string WorldsScenario(string argument)
    {
        // Two physics steps a frame: the run is the same, drawn half as often.
        using var game = RealGame.AtMenu(Seed(argument), frameSeconds: 0.04);
        var host = game.Host;
        var (tunnels, curves) = (0, 0);
        var stingers = 0;
        CoreMessageManager.AddListener<Message>(VelkEventID.OnTunnelEnter, _ => tunnels++, "", game);
        CoreMessageManager.AddListener<CurveTransitionMessage>(VelkEventID.OnCurveTranition, _ => curves++, "", game);
        game.StartRun();
        // The run's own switch for obstacle contacts off: a pilot's slip over this long a run must not end it.
        game.Player.godMode = true;
        var generator = game.Game.levelGenerator!;
        var pilot = new Pilot(game);
        var worlds = new List<string>();
        var entries = new WorldLog();
        var skylines = new List<string> { Skyline(generator) };
        var bends = new List<System.Numerics.Vector2>();
        var wasPlaying = false;
        var coins = Runtime.Current.FindComponent<CoinParticleController>()!;
        var highestCoin = 0f;
        for (var frame = 0; frame < 100_000 && skylines.Count < 4; frame++)
        {
            pilot.Step();
            // The stingers and veils sound once their clips have decoded on a worker: a busy machine must
            // not let the frames run past a decode (a voice gives up on a clip after ten seconds of game time).
            AudioDecodes.Settle();
            host.Run();
            // On the first stage's flat ground only an arch over a barrier lifts a coin higher than a jump over it.
            for (var i = 0; game.Game.CurrentDistance < FirstStage && i < coins.ActiveCoins.Count; i++)
            {
                highestCoin = MathF.Max(highestCoin, coins.Transform.TransformPoint(coins.ActiveCoins[i].position).Y);
            }
            entries.Watch(game);
            var name = generator.CurrentArtSet?.artSetName;
            if (name is not null && (worlds.Count == 0 || name != worlds[^1]))
            {
                worlds.Add(name);
            }
            var skyline = Skyline(generator);
            if (skyline != skylines[^1])
            {
                skylines.Add(skyline);
            }
            var curve = generator.curveControl!;
            if (!curve.IsAnimating && curve.Curvature != (bends.Count > 0 ? bends[^1] : default))
            {
                bends.Add(curve.Curvature);
            }
            var playing = VelkAudioManager.instance.OrNull()?._tunnelStinger?.IsPlaying ?? false;
            stingers += playing && !wasPlaying ? 1 : 0;
            wasPlaying = playing;
        }
        // The fog veil at each new world's start breathes as the runner goes through it, once its clip has
        // loaded: the last world's breath may start a few frames after the skyline changed.
        for (var frame = 0; frame < 120 && Veils(host) < 3; frame++)
        {
            pilot.Step();
            AudioDecodes.Settle();
            host.Run();
        }
        var veils = Veils(host);
        var seen = FormattableString.Invariant($"worlds {WorldLog.Describe(entries.Runs[0])}, skylines {string.Join(' ', skylines)}, {tunnels} tunnels, {curves} curve changes, {stingers} stingers, {veils} veils");
        Assert.True(worlds.Count == 4, seen);
        Assert.True(tunnels >= 3 && curves >= 3 && stingers >= 3 && bends.Count >= 3 && veils >= 3, seen);
        // A minute's running reaches the second world, a strong five minutes all four.
        Assert.True(entries.Runs[0][1].Seconds < 62f && entries.Runs[0][3].Seconds < 300f, seen);
        Assert.Equal(["VEL_Skyline", "MOR_Skyline", "FRO_Skyline", "DUN_Skyline"], skylines);
        Assert.True(highestCoin > 4f, FormattableString.Invariant($"no coin arch on the first stage: the highest coin stood at {highestCoin}"));
        // The skyline stands at the horizon, wherever the run's draw distance puts it.
        host.Run(2);
        Assert.Equal(game.Game.DrawDistance, SkylineEntity(generator)!.Transform.Position.Z);
        Assert.False(game.Player.Died, seen);
        Assert.Empty(Log.TakeSwallowed());
        return string.Join(' ', worlds);
    }

    private static int Veils(HeadlessHost host)
        => host.PlayedClips.FindAll(p => p.Clip.StartsWith(SceneSounds.VeilPath, StringComparison.Ordinal)).Count;

    /// <summary>The name of the skyline standing behind the track.</summary>
    private static string Skyline(VelkLevelGenerator generator) => SkylineEntity(generator)?.Name ?? "none";

    private static Entity? SkylineEntity(VelkLevelGenerator generator)
    {
        var parent = generator.backgroundParent;
        for (var i = 0; parent is not null && i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i).Entity;
            if (child.ActiveSelf)
            {
                return child;
            }
        }
        return null;
    }

    private static void ClosePrompt(RealGame game)
    {
        // A player with no log-in is asked once a day to log in; they close the question.
        if (game.Host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpen: true }, 120))
        {
            CoreWindowManager.CloseWindow(UIWindowId.FacebookPrompt, true);
            game.Host.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is not { IsOpenOrOpening: true }, 600);
        }
        game.Host.Run(10);
    }

    private static void Click(RealGame game, Component control)
    {
        game.Host.Click(ShopGame.CentreOf(control)).Run();
        game.Host.RunSeconds(VxButton.GLOBAL_BUTTON_COOLDOWN + 0.05);
    }

    private static UI_PurchasableItem Row(UI_ShopPanel panel, string id)
    {
        foreach (var item in panel.Items)
        {
            if (item.Exists() && item.Def!.defID == id && !item.IsBundle)
            {
                return item;
            }
        }
        throw new InvalidOperationException("No row for " + id);
    }

    private static int Seed(string argument) => int.Parse(argument, CultureInfo.InvariantCulture);
}
