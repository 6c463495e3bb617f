using System.Numerics;
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Run;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The shipped game booted headless, offline and with an empty save, on a seed: past the age gate to the
/// menu level, then into a run by clicking the menu's Play button and the how-to-play pages' Next
/// button with the pointer, as a player does.
/// </summary>
internal sealed class RealGame : IDisposable
{
    public const int Width = 490;
    public const int Height = 870;

    private readonly string _data;
    private readonly bool _ownsData;

    private RealGame(int seed, double frameSeconds, string? data, bool store)
    {
        _ownsData = data is null;
        _data = data ?? Directory.CreateTempSubdirectory("fernloft-pilot-").FullName;
        Host = new HeadlessHost(seed, dataFolder: _data, shippedFolder: FirstLaunchTests.ShippedContent())
        {
            IsNetworkReachable = false,
            FrameSeconds = frameSeconds,
            // A busy machine must not change what a seed plays.
            SteadyLoads = true,
        };
        Host.Runtime.Screen.SetViewport(Width, Height, 96f);
        if (store)
        {
            // The desktop's sandbox store, which asks before it grants and charges nothing.
            Fernloft.Desktop.Services.DesktopStoreServices.Attach(Host.Runtime, _data, Fernloft.Desktop.Platform.DesktopSettings.Load(_data));
        }
        GameBoot.Start(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public VelkGameManager Game => VelkGameManager.instance ?? throw new InvalidOperationException("no run controller");

    /// <summary>Whether the run scene is loaded, with its controller.</summary>
    public bool HasRun => VelkGameManager.instance is not null;

    public Runner_Player Player => Game.player!;

    /// <summary>The data folder the game saves in.</summary>
    public string DataFolder => _data;

    /// <summary>
    /// Boots to the menu; throws with what went wrong when it does not get there. A data folder given is
    /// kept afterwards, for a second launch on the same save (which asks no age); the store is the desktop's
    /// sandbox store when asked for.
    /// </summary>
    public static RealGame AtMenu(int seed, double frameSeconds = 1.0 / 60.0, string? dataFolder = null, bool store = false)
    {
        var game = new RealGame(seed, frameSeconds, dataFolder, store);
        var host = game.Host;
        bool AtLevel() => host.Runtime.Scenes.GetLoadedScene("Main_Menu") is not null && VelkGameManager.instance is not null;
        Require(host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { Years.Count: > 0 } || (dataFolder is not null && AtLevel()), 3000), "no age gate");
        if (host.Runtime.FindComponent<AgeGateScreen>() is { Years.Count: > 0 } gate)
        {
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
        }
        Require(host.RunUntil(AtLevel, 6000), "the menu level did not load");
        Require(host.RunUntil(() => game.FindButton(nameof(Fernloft.Game.UI.Run.UI_Window_Main.BtnClicked_Play)) is not null, 3000), "no Play button");
        return game;
    }

    /// <summary>
    /// Clicks Play and the how-to-play pages through, then waits for the run to be under way. A menu that
    /// loads again meanwhile (a reset after fresher charts came) is simply played again.
    /// </summary>
    public void StartRun()
    {
        var play = nameof(Fernloft.Game.UI.Run.UI_Window_Main.BtnClicked_Play);
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (!Host.RunUntil(() => HasRun && FindButton(play) is not null, 3000) || !ClickWhenShown(play, 600))
            {
                continue;
            }
            // The how-to-play pages show on a first run only; each Next turns one.
            for (var page = 0; page < 8 && HasRun && !Game.PlayerIsRunning; page++)
            {
                if (!ClickWhenShown(nameof(Fernloft.Game.UI.Run.UI_PagedWindow.BtnClicked_Next), 120))
                {
                    break;
                }
            }
            if (Host.RunUntil(() => HasRun && Game.PlayerIsRunning && Player.Running, 3000))
            {
                return;
            }
        }
        Require(false, "the run did not start");
    }

    /// <summary>
    /// Runs until the runner is plainly on its way: not frozen by the pounce lesson (tapped away, as the lesson
    /// asks), not pouncing, not dead, not paused. Loads finish in real time, so where a run stands after a
    /// given number of frames differs from machine to machine.
    /// </summary>
    public bool RunUntilRunning(int frames)
    {
        var waited = 0;
        return Host.RunUntil(
            () =>
            {
                if (Time.TimeScale == 0f && ++waited % 30 == 0)
                {
                    Host.Press(Fernloft.Engine.Input.Key.Space);
                }
                return HasRun && Game.PlayerIsRunning && Time.TimeScale > 0f && !Game.IsPaused() && Player is { Pouncing: false, Died: false };
            },
            frames);
    }

    /// <summary>Waits until a shown, usable button calling that method is there, then clicks its middle.</summary>
    public bool ClickWhenShown(string method, int frames)
    {
        UiButton? button = null;
        if (!Host.RunUntil(() => (button = FindButton(method)) is not null, frames))
        {
            return false;
        }
        // Let a window's pop-in and the shared button cool-down pass first.
        Host.RunSeconds(0.6);
        button = FindButton(method);
        if (button is null)
        {
            return false;
        }
        Host.Click(CentreOf(button));
        Host.Run(2);
        return true;
    }

    public UiButton? FindButton(string method) => FindButton(Host.Runtime, method);

    /// <summary>A shown, usable button whose click is bound to that method, as a player would find it.</summary>
    public static UiButton? FindButton(Runtime runtime, string method)
    {
        foreach (var button in runtime.FindComponents<UiButton>())
        {
            if (!button.IsActiveAndEnabled || !button.IsInteractable)
            {
                continue;
            }
            foreach (var binding in button.Clicked.Bindings)
            {
                if (binding.Method == method)
                {
                    return button;
                }
            }
        }
        return null;
    }

    /// <summary>What a failed wait saw: the windows open or opening, the buttons a player could press, and the clock.</summary>
    public string Describe()
    {
        var windows = Host.Runtime.FindComponents<Fernloft.Game.UI.UI_Window>().Where(static w => w.IsOpenOrOpening).Select(static w => w.Entity.Name + (w.IsOpen ? "" : " (opening)"));
        var buttons = Host.Runtime.FindComponents<UiButton>().Where(static b => b.IsActiveAndEnabled && b.IsInteractable).SelectMany(static b => b.Clicked.Bindings).Select(static b => b.Method);
        return FormattableString.Invariant($"windows: {string.Join(", ", windows)}; buttons: {string.Join(", ", buttons)}; time scale {Time.TimeScale}; paused {HasRun && Game.IsPaused()}; {Loads()}; swallowed: {string.Join(" | ", Log.TakeSwallowed())}");
    }

    /// <summary>What the window and bundle managers have under way, and the state of every registered window.</summary>
    private static string Loads()
    {
        var windows = Fernloft.Game.UI.CoreWindowManager.coreInstance.OrNull();
        var registered = windows is null
            ? "no window manager"
            : string.Join(", ", windows.Windows.Select(static p => p.Key + "=" + (p.Value.Exists() ? p.Value.CurrentState + (p.Value.Entity.ActiveInHierarchy ? "" : " hidden") : "gone")));
        var loading = windows is null ? "?" : string.Join(", ", windows.LoadingWindows);
        var assets = Fernloft.Game.Data.BundleManager.instance.OrNull() is { } bundles ? string.Join(", ", bundles.AssetsLoading) : "?";
        var open = Fernloft.Game.Data.CoreBundleManager.GetAssetBundleListForType(Fernloft.Game.Data.BundleLoadType.LoadAsset).Count;
        return FormattableString.Invariant($"frame {Time.FrameCount}; level loading {Fernloft.Game.Core.CoreLoadingManager.IsLoading}; windows loading: {loading}; assets loading: {assets}; standard bundles open {open}; registered: {registered}");
    }

    public static Vector2 CentreOf(Component control)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        (control.Entity.GetComponent<UiRect>() ?? throw new InvalidOperationException("a control without a rectangle")).GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    private static void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException(what + "; swallowed: " + string.Join(" | ", Log.TakeSwallowed()));
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        if (!_ownsData)
        {
            return;
        }
        try
        {
            Directory.Delete(_data, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
