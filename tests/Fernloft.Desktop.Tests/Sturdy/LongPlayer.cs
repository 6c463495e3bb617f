using System.Globalization;
using System.Numerics;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// A player who plays the shipped game for a long while at random: runs, trips to the daycare and back,
/// presses and taps anywhere and on any shown button, looks away, and now and then has the game report a
/// fault so that it resets itself. After every episode some input must bring the menu back within a bound,
/// and after every reset the record must come back as it was. Fails on the first swallowed exception.
/// </summary>
internal sealed class LongPlayer
{
    private const string Play = nameof(UI_Window_Main.BtnClicked_Play);
    private const string ResetButton = nameof(UI_Reset.BtnClicked_Button);

    private static readonly Key[] RandomKeys = { Key.Left, Key.Right, Key.Up, Key.Down, Key.Space, Key.A, Key.D, Key.W, Key.S, Key.Escape, Key.Enter };

    // The ways a player leaves whatever shows, towards the menu.
    private static readonly string[] WaysOut =
    {
        "BtnClicked_Close",
        "BtnClicked_Back",
        "BtnClicked_No",
        "BtnClicked_Ok",
        nameof(UI_Window_Pause.BtnClicked_Quit),
        nameof(UI_Window_SaveMe.BtnPressed_Quit),
        nameof(UI_Window_PetCaptureResults.BtnClicked_Skip),
        nameof(UI_PagedWindow.BtnClicked_Next),
    };

    private readonly RealGame _game;
    private readonly Random _random;
    private readonly List<string> _diary = new();

    private readonly List<string> _problems = new();

    // Every run controller met, held weakly: once its scene is torn down nothing may keep it reachable.
    private readonly List<WeakReference<VelkGameManager>> _controllers = new();

    public LongPlayer(RealGame game, int seed)
    {
        _game = game;
        _random = new Random(seed * 7919);
        Log.AddSink((level, text) =>
        {
            if (level != LogLevel.Info)
            {
                lock (_problems)
                {
                    _problems.Add(text.Split('\n')[0]);
                }
            }
        });
    }

    public int Runs { get; private set; }

    public int DaycareVisits { get; private set; }

    public int Resets { get; private set; }

    public int Presses { get; private set; }

    private HeadlessHost Host => _game.Host;

    /// <summary>Plays episodes until that much game time has passed, then comes back to the menu once more.</summary>
    public void PlayFor(TimeSpan gameTime)
    {
        var start = Host.Calendar.UtcNow;
        while (Host.Calendar.UtcNow - start < gameTime)
        {
            switch (_random.Next(10))
            {
                case < 5:
                    RunEpisode();
                    break;
                case < 8:
                    DaycareEpisode();
                    break;
                case 8:
                    MenuEpisode();
                    break;
                default:
                    ResetEpisode();
                    break;
            }
            CheckClean();
            NoteController();
        }
        CheckTornDownScenesFreed();
    }

    /// <summary>Into a run through the menu's buttons, random play until death or a while, then back to the menu.</summary>
    private void RunEpisode()
    {
        Note("run");
        // A popup that comes up over the menu meanwhile (the log-in question) is closed, and Play pressed again.
        for (var attempt = 0; ; attempt++)
        {
            BackToMenu("before a run");
            try
            {
                _game.StartRun();
                break;
            }
            catch (InvalidOperationException e) when (attempt < 2)
            {
                Note("retry: " + e.Message);
            }
            catch (InvalidOperationException e)
            {
                Fail(e.Message + "; open windows: " + OpenWindows());
            }
        }
        Runs++;
        var frames = _random.Next(600, 4000);
        for (var frame = 0; frame < frames && _game.HasRun && !_game.Player.Died; frame++)
        {
            RandomInput(clickButtons: false);
            Host.Run();
        }
        BackToMenu("after a run");
    }

    /// <summary>The menu's daycare button, random taps and buttons there, then Back to the menu.</summary>
    private void DaycareEpisode()
    {
        Note("daycare");
        var opened = false;
        for (var attempt = 0; attempt < 3 && !opened; attempt++)
        {
            BackToMenu("before the daycare");
            opened = _game.ClickWhenShown(nameof(UI_Window_Main.BtnClicked_Daycare), 600)
                && Host.RunUntil(() => Host.Runtime.FindComponent<DaycareController>() is not null && IsOpen(UIWindowId.DaycareMenu), 3000);
        }
        if (!opened)
        {
            Fail("the daycare did not open; open windows: " + OpenWindows());
        }
        DaycareVisits++;
        var seconds = _random.Next(5, 60);
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            RandomInput(clickButtons: true);
            Host.Run();
        }
        BackToMenu("after the daycare");
    }

    /// <summary>Random taps, keys and buttons on the menu and whatever windows they open.</summary>
    private void MenuEpisode()
    {
        Note("menu");
        var seconds = _random.Next(5, 40);
        for (var frame = 0; frame < seconds * 60; frame++)
        {
            RandomInput(clickButtons: true);
            Host.Run();
        }
        BackToMenu("after the menu's windows");
    }

    /// <summary>
    /// A fault reported as the game reports one: the reset popup asks (offline, it says so), the player
    /// presses its button, the game tears down and boots again. The record must come back unchanged.
    /// </summary>
    private void ResetEpisode()
    {
        Note("reset");
        var before = UserInfoManager.instance.OrNull()?.Info is { } info ? RecordMembers<VelkUserData>.JsonText(info) : null;
        CoreSharedUtils.CoreReset(SplashError.NONE, "");
        // Where offline play is allowed the code needs no message and the reset starts at once.
        if (!Host.RunUntil(() => CoreReset.instance is not null || _game.FindButton(ResetButton) is not null, 1200))
        {
            Fail("the reported fault neither showed the reset popup nor reset");
        }
        if (CoreReset.instance is null && !_game.ClickWhenShown(ResetButton, 60))
        {
            Fail("the reset popup's button could not be pressed");
        }
        if (!Host.RunUntil(() => CoreReset.instance is not null, 600))
        {
            Fail("the reset did not start");
        }
        Resets++;
        if (!Host.RunUntil(() => _game.HasRun && IsOpen(UIWindowId.MainMenu) && CoreReset.instance is null, 6000))
        {
            Fail("the menu did not come back after a reset");
        }
        var after = UserInfoManager.instance.OrNull()?.Info is { } again ? RecordMembers<VelkUserData>.JsonText(again) : null;
        if (after is null || (before is not null && after != before))
        {
            Fail("the record did not load as it was after a reset:\n before " + before + "\n after  " + after);
        }
        BackToMenu("after a reset");
    }

    private void RandomInput(bool clickButtons)
    {
        switch (_random.Next(40))
        {
            case < 6:
                Host.Press(RandomKeys[_random.Next(RandomKeys.Length)]);
                Presses++;
                break;
            case 6:
                Host.Click(new Vector2(_random.Next(RealGame.Width), _random.Next(RealGame.Height)));
                Presses++;
                break;
            case 7 when clickButtons && _random.Next(4) == 0:
                ClickAnyButton();
                break;
            case 8 when _random.Next(20) == 0:
                Host.Runtime.NotifyFocus(false);
                Host.Run(_random.Next(1, 90));
                Host.Runtime.NotifyFocus(true);
                break;
        }
    }

    /// <summary>Presses one of the shown, usable buttons, but never the one that asks the machine to quit.</summary>
    private void ClickAnyButton()
    {
        var buttons = new List<UiButton>();
        foreach (var button in Host.Runtime.FindComponents<UiButton>())
        {
            if (button.IsActiveAndEnabled && button.IsInteractable && !Calls(button, ResetButton))
            {
                buttons.Add(button);
            }
        }
        if (buttons.Count > 0)
        {
            var chosen = buttons[_random.Next(buttons.Count)];
            Host.Click(RealGame.CentreOf(chosen));
            Presses++;
        }
    }

    /// <summary>
    /// The bound on a stuck screen: from anywhere, the ways a player would take (a window's own way out,
    /// the back key, a tap to go on) lead back to the menu within a minute and a half of game time.
    /// </summary>
    private void BackToMenu(string when)
    {
        for (var tries = 0; tries < 360; tries++)
        {
            if (AtMenu())
            {
                return;
            }
            if (_game.FindButton(ResetButton) is not null)
            {
                Fail("the reset popup showed unasked (" + (UI_Reset.instance?.ResetError.ToString() ?? "?") + ")");
            }
            if (Time.TimeScale == 0f && VelkGameManager.instance?.IsPaused() == false)
            {
                Host.Press(Key.Space);
            }
            else if (VelkGameManager.instance is { PlayerIsRunning: true } game && !game.IsPaused() && game.player is { Died: false })
            {
                // A run under way: the back key pauses it, and the pause window's Quit leads home.
                Host.Press(Key.Escape);
            }
            else if (tries % 4 == 3)
            {
                // A window's way out may lie under another window; the back key closes the top one.
                Host.Press(Key.Escape);
            }
            var found = false;
            foreach (var way in WaysOut)
            {
                if (_game.FindButton(way) is not null)
                {
                    found = true;
                    _game.ClickWhenShown(way, 1);
                    break;
                }
            }
            if (!found && tries % 8 == 7)
            {
                Host.Click(new Vector2(RealGame.Width / 2f, RealGame.Height / 2f));
            }
            Host.RunSeconds(0.25);
        }
        Fail("stuck " + when + ": no way back to the menu; " + State());
    }

    /// <summary>What shows and what the run controller thinks, for a stuck screen's report.</summary>
    private string State()
    {
        var scenes = new List<string>();
        foreach (var scene in Host.Runtime.Scenes.LoadedScenes)
        {
            scenes.Add(scene.Name);
        }
        var ways = new List<string>();
        foreach (var button in Host.Runtime.FindComponents<UiButton>())
        {
            if (button.IsActiveAndEnabled && button.IsInteractable)
            {
                foreach (var binding in button.Clicked.Bindings)
                {
                    ways.Add(binding.Method);
                }
            }
        }
        var backs = new List<string>();
        if (BackButtonHandler.instance is { } handler)
        {
            foreach (var action in handler.Stack)
            {
                backs.Add(action.Target is UI_Window w && w.Exists() ? w.Entity.Name + " " + w.CurrentState : action.Target?.GetType().Name ?? "?");
            }
        }
        var hits = new List<string>();
        var ui = Host.Runtime.System<UiSystem>();
        foreach (var way in WaysOut)
        {
            if (_game.FindButton(way) is { } button)
            {
                var hit = ui.Raycast(RealGame.CentreOf(button));
                hits.Add(way + " of " + (button.Entity.GetComponentInParent<UI_Window>()?.Entity.Name ?? "?") + " hits " + (hit is null ? "nothing" : hit.Entity.Name + " in " + (hit.Entity.GetComponentInParent<UI_Window>()?.Entity.Name ?? "?")));
            }
        }
        var game = VelkGameManager.instance;
        var daycare = Host.Runtime.FindComponent<DaycareController>();
        var station = daycare is null ? "" : "daycare: station " + daycare.CurrentWindow + (daycare.NavigationDisabled ? ", navigation off; " : "; ");
        return station + "back stack: " + string.Join(", ", backs) + "; clicks: " + string.Join(", ", hits) + "; " + string.Create(CultureInfo.InvariantCulture,
            $"open windows: {OpenWindows()}; window states: {WindowStates()}; scenes: {string.Join(",", scenes)}; time scale {Time.TimeScale}; run: running {game?.PlayerIsRunning}, paused {game?.IsPaused()}, "
            + $"player running {game?.player?.Running}, died {game?.player?.Died}; loading {CoreLoadingManager.IsLoading}; buttons: {string.Join(",", ways)}");
    }

    /// <summary>The menu with nothing over it: its Play button usable, no other window open, no scene on the way.</summary>
    private bool AtMenu()
        => _game.HasRun && !_game.Game.PlayerIsRunning && IsOpen(UIWindowId.MainMenu) && _game.FindButton(Play) is not null && OnlyMenuOpen()
            && Host.Runtime.FindComponent<DaycareController>() is null && Host.Runtime.Scenes.GetLoadedScene(Reset.LoadingSceneName) is null;

    private static bool OnlyMenuOpen()
    {
        if (CoreManagerBase<CoreWindowManager>.coreInstance.OrNull() is not { } manager)
        {
            return false;
        }
        foreach (var (id, window) in manager.Windows)
        {
            if (window.Exists() && window.IsOpen && id != UIWindowId.MainMenu && id != UIWindowId.CurrencyPanel)
            {
                return false;
            }
        }
        return manager.QueuedCount == 0 && manager.CurrentQueuedWindow is null;
    }

    private static bool IsOpen(string id) => CoreWindowManager.GetWindow(id) is { IsOpen: true };

    private static bool Calls(UiButton button, string method)
    {
        foreach (var binding in button.Clicked.Bindings)
        {
            if (binding.Method == method)
            {
                return true;
            }
        }
        return false;
    }

    private static string OpenWindows()
    {
        var open = new List<string>();
        if (CoreManagerBase<CoreWindowManager>.coreInstance.OrNull() is { } manager)
        {
            foreach (var (id, window) in manager.Windows)
            {
                if (window.Exists() && window.IsOpen)
                {
                    open.Add(id);
                }
            }
        }
        return string.Join(", ", open);
    }

    private static string WindowStates()
    {
        var states = new List<string>();
        if (CoreManagerBase<CoreWindowManager>.coreInstance.OrNull() is { } manager)
        {
            foreach (var (id, window) in manager.Windows)
            {
                if (window.Exists() && window.CurrentState != WindowState.Closed)
                {
                    states.Add(id + " " + window.CurrentState + (window.Entity.ActiveInHierarchy ? "" : " (inactive)"));
                }
            }
            states.Add(string.Create(CultureInfo.InvariantCulture, $"queued {manager.QueuedCount}, current queued {manager.CurrentQueuedWindow?.Entity.Name}"));
        }
        return string.Join(", ", states);
    }

    private void NoteController()
    {
        if (VelkGameManager.instance is not { } current)
        {
            return;
        }
        foreach (var known in _controllers)
        {
            if (known.TryGetTarget(out var seen) && ReferenceEquals(seen, current))
            {
                return;
            }
        }
        _controllers.Add(new WeakReference<VelkGameManager>(current));
    }

    /// <summary>
    /// A destroyed scene kept reachable by one stale reference keeps all of it, meshes, track data and sounds
    /// included: after a full collection no run controller of a torn-down scene may be left.
    /// </summary>
    private void CheckTornDownScenesFreed()
    {
        Reachability.CollectFully();
        var kept = 0;
        foreach (var known in _controllers)
        {
            if (known.TryGetTarget(out var controller) && !controller.Exists())
            {
                kept++;
            }
        }
        if (kept > 0)
        {
            Fail(FormattableString.Invariant($"{kept} of {_controllers.Count} run controllers of torn-down scenes are still reachable"));
        }
    }

    private void CheckClean()
    {
        var swallowed = Log.TakeSwallowed();
        if (swallowed.Length > 0)
        {
            Fail("swallowed " + string.Join("\n---\n", (object[])swallowed));
        }
    }

    // Each entry carries the managed heap and the process's memory, so a slow leak shows in a failure's account.
    // Written out as well: a process that is stopped from outside still leaves its last episodes behind.
    private void Note(string episode)
    {
        var entry = FormattableString.Invariant(
            $"{(Host.Calendar.UtcNow - new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc)).TotalSeconds:0}s {episode} ({GC.GetTotalMemory(false) >> 20} MB heap, {Environment.WorkingSet >> 20} MB; {Counts()})");
        _diary.Add(entry);
        Console.WriteLine(entry);
    }

    /// <summary>What a slow leak would pile up: live entities and assets, routines, tweens, listeners and open bundles.</summary>
    private string Counts()
    {
        var assets = Fernloft.Engine.Assets.AssetRegistry.FindAll<Fernloft.Engine.Assets.Asset>().Count;
        var listeners = CoreManagerBase<CoreMessageManager>.coreInstance.OrNull()?.ListenerCount ?? -1;
        var bundles = 0;
        foreach (var kind in Enum.GetValues<Fernloft.Game.Data.BundleLoadType>())
        {
            bundles += Fernloft.Game.Data.CoreBundleManager.GetAssetBundleListForType(kind).Count;
        }
        return FormattableString.Invariant(
            $"{Host.Runtime.FindEntities().Count} entities, {assets} assets, {Host.Runtime.Routines.ActiveCount} routines, {Host.Runtime.System<Fernloft.Engine.Tweening.TweenSystem>().ActiveCount} tweens, {listeners} listeners, {bundles} bundles");
    }

    private void Fail(string what)
    {
        var recent = _diary.Count > 12 ? _diary.GetRange(_diary.Count - 12, 12) : _diary;
        var swallowed = Log.TakeSwallowed();
        string[] problems;
        lock (_problems)
        {
            problems = _problems.GetRange(Math.Max(0, _problems.Count - 6), Math.Min(6, _problems.Count)).ToArray();
        }
        throw new InvalidOperationException(what + "; last episodes: " + string.Join(", ", recent) + "; last log lines: " + string.Join(" / ", problems)
            + (swallowed.Length > 0 ? "; swallowed: " + string.Join("\n---\n", (object[])swallowed) : ""));
    }

    public override string ToString()
        => string.Create(CultureInfo.InvariantCulture, $"{Runs} runs, {DaycareVisits} daycare visits, {Resets} resets, {Presses} presses; {GC.GetTotalMemory(true) >> 20} MB heap, {Environment.WorkingSet >> 20} MB at the end");
}
