using System.Globalization;
using System.Text;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The test's eyes inside a real-window game: loaded into the game's process by the runtime's start-up
/// hook, after every frame it writes to a report file what a player would see (the buttons shown and
/// where, whether a run, a chase or the pounce lesson is on, the pets caught, the gestures the game
/// took) and what the pilot would press now. It presses nothing itself: the test reads the file and
/// sends real input to the window.
/// The test's orders, one word in a file beside the report, change what the pilot does: "pilot" plays,
/// "stumble" also seeks a bump, "idle" presses nothing.
/// </summary>
internal sealed class WindowSeat
{
    /// <summary>The environment variable naming the report file; without it the seat stays out.</summary>
    public const string ReportVariable = "FERNLOFT_TEST_SEAT";

    /// <summary>Real seconds a press handed on may take to reach the game before the pilot looks again.</summary>
    private const double PressPatience = 0.4;

    /// <summary>Longest real wait for the test to say a press went to the window; a test that is gone holds nothing up.</summary>
    private static readonly TimeSpan DeliveryPatience = TimeSpan.FromSeconds(20);

    private readonly StreamWriter _report;
    private readonly Pilot _pilot;
    private readonly StringBuilder _line = new();
    private string _lastState = "";
    private string _lastButtons = "";
    private string _lastRecord = "";
    private string _lastSettle = "";
    private string _orders = "pilot";
    private VelkGameManager? _listening;
    private int _hurts;
    private int _gestures;
    private string _death = "none";
    private double _pendingSince = double.NegativeInfinity;
    private long _frame;
    private int _handed;
    private readonly string _reportPath;

    private WindowSeat(string path)
    {
        _reportPath = path;
        _report = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        _pilot = new Pilot(static () => Runtime.Current.Time.UnscaledDelta, Hand);
    }

    public static void Attach()
    {
        var path = Environment.GetEnvironmentVariable(ReportVariable);
        if (string.IsNullOrEmpty(path))
        {
            return;
        }
        var seat = new WindowSeat(path);
        // The hook runs before the game makes its runtime: wait for it, then look after each of its frames.
        var wait = new Thread(() =>
        {
            while (!Runtime.HasCurrent)
            {
                Thread.Sleep(5);
            }
            Runtime.Current.AfterFrame += seat.AfterFrame;
        })
        { IsBackground = true };
        wait.Start();
    }

    private void AfterFrame()
    {
        var runtime = Runtime.Current;
        var now = runtime.Time.RealTime;
        if (++_frame % 6 == 0)
        {
            ReportButtons(runtime);
            ReportSettle(runtime);
            ReadOrders();
            // The game's own clocks, real and scaled, for tests that wait on the game rather than on the wall.
            Write(FormattableString.Invariant($"clock frame={runtime.Time.FrameCount} t={now:0.000} play={runtime.Time.Time:0.000}"));
        }
        if (_frame % 30 == 0)
        {
            ReportRecord();
        }
        if (VelkGameManager.instance is not { } game || game.player is null)
        {
            return;
        }
        if (_listening != game)
        {
            _listening = game;
            CoreMessageManager.AddListener<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, _ => _hurts++, "", this);
            CoreMessageManager.AddListener<InputMessage>(VelkEventID.OnInputAction, _ => _gestures++, "", this);
            CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, m => _death = m.DeathType.ToString(), "", this);
        }
        ReportState(game);
        if (_orders == "idle")
        {
            return;
        }
        if (Arrived(runtime.Input))
        {
            _pendingSince = double.NegativeInfinity;
        }
        if (now - _pendingSince < PressPatience)
        {
            return;
        }
        _pendingSince = double.NegativeInfinity;
        _pilot.SeekStumble = _orders == "stumble";
        // The frame after a press waits out its delivery, so it runs the longest step the game allows.
        _pilot.Lead = runtime.Time.MaxDelta;
        // On a slow frame it could see a pet in reach before the game offers the lesson; the lesson is what is played for.
        _pilot.AwaitsLesson = true;
        var handed = _handed;
        _pilot.Step();
        if (_handed != handed)
        {
            AwaitDelivery();
        }
    }

    /// <summary>
    /// Holds the game until the test says the press just handed on went to the window: however slowly the
    /// test's input reaches the window, the run goes on no further than one frame before the press arrives.
    /// </summary>
    private void AwaitDelivery()
    {
        var path = _reportPath + ".delivered";
        var mark = _handed.ToString(CultureInfo.InvariantCulture);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < DeliveryPatience)
        {
            try
            {
                if (File.Exists(path) && File.ReadAllText(path).Trim() == mark)
                {
                    return;
                }
            }
            catch (IOException)
            {
                // Being written: look again.
            }
            Thread.Sleep(1);
        }
    }

    private void ReadOrders()
    {
        var path = _reportPath + ".orders";
        try
        {
            _orders = File.Exists(path) ? File.ReadAllText(path).Trim() : "pilot";
        }
        catch (IOException)
        {
            // Being written: the last orders hold a moment longer.
        }
    }

    /// <summary>
    /// Whether the screen has come to rest: no window loading, opening or closing and no asset (an icon, a
    /// window) loading. "busy" while anything is under way; "calm since=F" names the frame it all ended, so a
    /// test can wait for a picture a player would see by the game's frames rather than by the wall.
    /// </summary>
    private void ReportSettle(Runtime runtime)
    {
        var busy = 0;
        if (Fernloft.Game.UI.CoreWindowManager.coreInstance.OrNull() is { } windows)
        {
            busy += windows.LoadingWindows.Count;
            foreach (var window in windows.Windows.Values)
            {
                if (window.Exists() && window.CurrentState is Fernloft.Game.UI.WindowState.Opening or Fernloft.Game.UI.WindowState.Closing)
                {
                    busy++;
                }
            }
        }
        if (Fernloft.Game.Data.BundleManager.instance.OrNull() is { } bundles)
        {
            busy += bundles.AssetsLoading.Count;
        }
        if (busy > 0)
        {
            if (_lastSettle != "busy")
            {
                _lastSettle = "busy";
                Write("settle busy");
            }
            return;
        }
        if (_lastSettle == "busy" || _lastSettle.Length == 0)
        {
            _lastSettle = FormattableString.Invariant($"settle calm since={runtime.Time.FrameCount}");
            Write(_lastSettle);
        }
    }

    /// <summary>What the player's record holds: currencies, best score and pets owned.</summary>
    private void ReportRecord()
    {
        if (UserInfoManager.instance is not { } record)
        {
            return;
        }
        var pets = 0;
        foreach (var pet in record.PetInventory)
        {
            pets += pet.AmountOwned;
        }
        var line = FormattableString.Invariant($"record coins={record.Coins} emeralds={record.Emeralds} best={record.HighScore} pets={pets} cost={UI_Window_SaveMe.GetSaveCost()}");
        if (line != _lastRecord)
        {
            _lastRecord = line;
            Write(line);
        }
    }

    /// <summary>Whether a key or a release came in this frame: the press handed on last has arrived.</summary>
    private static bool Arrived(InputState input)
    {
        foreach (var e in input.FrameEvents)
        {
            if (e.Kind is InputEventKind.KeyDown or InputEventKind.PointerUp)
            {
                return true;
            }
        }
        return false;
    }

    private void Hand(Key key)
    {
        _pendingSince = Runtime.Current.Time.RealTime;
        _handed++;
        Write(FormattableString.Invariant($"press {key} {VelkGameManager.instance?.CurrentDistance} n={_handed}"));
    }

    private void ReportState(VelkGameManager game)
    {
        var player = game.player!;
        var caught = 0;
        foreach (var count in game.PetsCaughtDuringRun.Values)
        {
            caught += count;
        }
        var lesson = Runtime.Current.FindComponent<UI_Window_PounceTutorial>() is { IsActiveAndEnabled: true };
        var state = FormattableString.Invariant(
            $"state run={Bit(game.PlayerIsRunning && player.Running)} chase={Bit(game.AIPetsActive)} lesson={Bit(lesson)} pounce={Bit(player.Pouncing)} caught={caught} hurt={_hurts} died={Bit(player.Died)} death={_death} frozen={Bit(Time.TimeScale == 0f)} gestures={_gestures}");
        if (state != _lastState)
        {
            _lastState = state;
            Write(FormattableString.Invariant($"{state} dist={game.CurrentDistance} t={Runtime.Current.Time.RealTime:0.0}"));
            Log.Info("Test seat: " + state);
        }
    }

    /// <summary>The shown, usable buttons by the method they call, at their middles in window pixels (y down).</summary>
    private void ReportButtons(Runtime runtime)
    {
        _line.Clear().Append("buttons");
        var height = runtime.Screen.Height;
        foreach (var button in runtime.FindComponents<UiButton>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable || button.Clicked.Bindings.Count == 0)
            {
                continue;
            }
            var at = RealGame.CentreOf(button);
            _line.Append(' ').Append(button.Clicked.Bindings[0].Method)
                .Append('@').Append(((int)at.X).ToString(CultureInfo.InvariantCulture))
                .Append(',').Append(((int)(height - at.Y)).ToString(CultureInfo.InvariantCulture));
        }
        var buttons = _line.ToString();
        if (buttons != _lastButtons)
        {
            _lastButtons = buttons;
            Write(buttons);
        }
    }

    private void Write(string line)
    {
        try
        {
            _report.WriteLine(line);
        }
        catch (IOException)
        {
            // A test that stopped reading is gone; the game goes on.
        }
    }

    private static char Bit(bool value) => value ? '1' : '0';
}
