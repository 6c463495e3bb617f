using System.Numerics;
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.UI;
using Fernloft.Game.Run;
using Fernloft.Game.Services;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The shipped game booted headless, offline and with an empty save, on a seed: past the age gate to the
/// menu level, then into a run by clicking the menu's Play button and the how-to-play pages' Next
/// button with the pointer, as a player does. Call inside a fresh process: the game keeps statics.
/// </summary>
internal sealed class RealGame : IDisposable
{
    public const int Width = 490;
    public const int Height = 870;

    private readonly string _data;
    private readonly bool _ownsData;

    private RealGame(int seed, double frameSeconds, string? dataFolder)
    {
        _ownsData = dataFolder is null;
        _data = dataFolder ?? Directory.CreateTempSubdirectory("fernloft-pilot-").FullName;
        Host = new HeadlessHost(seed, dataFolder: _data, shippedFolder: FirstLaunchTests.ShippedContent())
        {
            IsNetworkReachable = false,
            FrameSeconds = frameSeconds,
        };
        Host.Runtime.Screen.SetViewport(Width, Height, 96f);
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
    /// Boots to the menu, on a data folder of its own unless one is given (which it then leaves in place);
    /// the age gate is answered when it asks. Throws with what went wrong when it does not get there.
    /// </summary>
    public static RealGame AtMenu(int seed, double frameSeconds = 1.0 / 60.0, string? dataFolder = null)
    {
        var game = new RealGame(seed, frameSeconds, dataFolder);
        var host = game.Host;
        if (!host.Runtime.Preferences.HasKey(AgeGateScreen.VerifiedKey))
        {
            Require(host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0, 3000), "no age gate");
            var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
        }
        Require(host.RunUntil(() => host.Runtime.Scenes.GetLoadedScene("Main_Menu") is not null && VelkGameManager.instance is not null, 6000), "the menu level did not load");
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

    public UiButton? FindButton(string method)
    {
        foreach (var button in Host.Runtime.FindComponents<UiButton>())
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

    public static Vector2 CentreOf(UiButton button)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        (button.Entity.GetComponent<UiRect>() ?? throw new InvalidOperationException("a button without a rectangle")).GetWorldCorners(c);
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
