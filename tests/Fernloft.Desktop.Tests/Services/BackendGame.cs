using System.Numerics;
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Services;
using Fernloft.Desktop.Services.Social;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.Services;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Services;

/// <summary>
/// The shipped game booted headless on a data folder whose settings file names a back end, set up as the
/// desktop program sets itself up (settings, HTTP, the account log-in, the sandbox store), and driven by
/// clicks and typing.
/// </summary>
internal sealed class BackendGame : IDisposable
{
    /// <summary>Frames to wait for anything: each frame also gives the network a millisecond.</summary>
    private const int Patience = 20_000;

    private readonly HttpTransport _transport = new();
    private readonly Fernloft.Testing.NetworkPace _pace;

    public BackendGame(string data)
    {
        DataFolder = data;
        var settings = DesktopSettings.Load(data);
        Host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { BackendUrl = settings.BackendUrl };
        Host.Runtime.Screen.SetViewport(540, 960, 96f);
        _pace = new Fernloft.Testing.NetworkPace(Host);
        var backend = settings.BackendUrl ?? throw new InvalidOperationException("the settings name no back end");
        Host.Web.Handler = request =>
        {
            // Only the test's own back end is reachable, besides the public site the connection check asks first,
            // which answers as on a connected machine: with a back end named, the game checks for a connection.
            if (Array.IndexOf(Fernloft.Game.Core.CoreSharedUtils.InternetProbeAddresses, request.Url) >= 0)
            {
                request.Succeed(200, Array.Empty<byte>());
                return;
            }
            if (!request.Url.StartsWith(backend, StringComparison.Ordinal))
            {
                request.Fail("Cannot resolve destination host");
                return;
            }
            Sending?.Invoke(request);
            // A request the test answered itself, as a lost connection, never leaves.
            if (!request.IsDone)
            {
                _transport.Send(request);
            }
        };
        DesktopStoreServices.Attach(Host.Runtime, data, settings);
        Fernloft.Game.Services.Social.SocialNetwork.Current = new AccountSocialNetwork(Host.BackendUrl, data);
        GameBoot.Start(Host.Runtime);
    }

    public HeadlessHost Host { get; }

    public string DataFolder { get; }

    /// <summary>Told of each request as the game sends it, before it leaves; one it answers (or fails) does not leave.</summary>
    public Action<WebRequest>? Sending { get; set; }

    public UserInfoManager Record => UserInfoManager.instance!;

    /// <summary>Boots, answers the age gate on a first start, and waits for the menu with its buttons; closes the log-in invitation if it comes.</summary>
    public static BackendGame AtMenu(string data)
    {
        var game = new BackendGame(data);
        var host = game.Host;
        bool AtMenu() => VelkGameManager.instance is not null && game.FindButton(nameof(Fernloft.Game.UI.Run.UI_Window_Main.BtnClicked_Play)) is not null;
        game.Require(game._pace.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { Years.Count: > 0 } || AtMenu(), 6000), "no age gate");
        if (host.Runtime.FindComponent<AgeGateScreen>() is { Years.Count: > 0 } gate)
        {
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
        }
        game.Require(game._pace.RunUntil(AtMenu, 6000), "the menu did not open");
        if (game._pace.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpen: true }, 120))
        {
            game.Click(nameof(Fernloft.Game.UI.Run.UI_Window_FacebookPrompt.BtnClicked_Close));
            game.Require(game._pace.RunUntil(() => CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is not { IsOpenOrOpening: true }, 600), "the invitation did not close");
        }
        return game;
    }

    /// <summary>Runs frames until the condition holds, letting answers from the network arrive meanwhile in real time.</summary>
    public bool RunUntil(Func<bool> condition, int frames = Patience)
        => _pace.RunUntil(() =>
        {
            Thread.Sleep(1);
            return condition();
        }, frames);

    /// <summary>Waits for a shown, usable button bound to that method, lets the window settle, and clicks its middle.</summary>
    public void Click(string method)
    {
        Require(RunUntil(() => FindButton(method) is not null), "no button for " + method);
        Host.RunSeconds(VxButton.GLOBAL_BUTTON_COOLDOWN + 0.3);
        Host.Click(CentreOf(FindButton(method) ?? throw new InvalidOperationException("the button for " + method + " went away"))).Run(2);
    }

    /// <summary>Clicks into a field and types into it, as on a keyboard.</summary>
    public void Type(UiInputField field, string text)
    {
        Host.Click(CentreOf(field)).Run(2);
        Host.Runtime.Input.Enqueue(InputEvent.TextInput(text));
        Host.Run(2);
        Require(field.Text.Length > 0, "typing reached no field");
    }

    public T Window<T>(string id) where T : UI_Window
    {
        Require(RunUntil(() => CoreWindowManager.GetWindow<T>(id) is { IsOpen: true }), id + " did not open");
        Host.Run(2);
        return CoreWindowManager.GetWindow<T>(id)!;
    }

    public UiButton? FindButton(string method) => Autopilot.RealGame.FindButton(Host.Runtime, method);

    public void Require(bool condition, string what)
    {
        if (!condition)
        {
            throw new InvalidOperationException(what + "; swallowed: " + string.Join(" | ", Log.TakeSwallowed()));
        }
    }

    /// <summary>Quits as the window's close does: the pause notice saves the record.</summary>
    public void Dispose()
    {
        Host.Runtime.Quit();
        Host.Dispose();
        _transport.Dispose();
    }

    private static Vector2 CentreOf(Component control) => Autopilot.RealGame.CentreOf(control);

}
