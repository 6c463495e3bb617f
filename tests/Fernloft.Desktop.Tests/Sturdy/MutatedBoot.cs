/*
 * Starts the game headless from a given data folder and shipped folder and turns whatever happens
 * into one line of text. PrepareGoodSave builds the healthy save, and Boot then judges a start
 * from the folders it is handed. Both split their argument the same way and get their host from
 * Start, which must set up settings and services before the game boots. Boot hands over to the two
 * Watch methods: the outer one owns the host and collects swallowed exceptions, the inner one
 * steps frames until an outcome is reached. Swallowed exceptions and error lines come from the
 * shared Log, so they are drained before the host is disposed.
 */
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Services;
using Fernloft.Desktop.Services.Social;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;
using Fernloft.Game.Services.Social;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Sturdy;

/// <summary>
/// One start of the shipped game headless, set up as the desktop sets it up from its data folder and
/// settings file, watched until it reaches the menu, shows the reset popup, stops or runs out of time.
/// Answers "outcome|detail|swallowed exception types".
/// </summary>
internal static class MutatedBoot
{
    /// <summary>
    /// PrepareGoodSave leaves the save holding exactly these amounts, so a record that was replaced
    /// by a default one can be told apart.
    /// </summary>
    public const int Coins = 4321;
    public const int Emeralds = 77;
    public const int Keys = 5;

    /// <summary>The settings file a player might keep: the video network's keys, no servers.</summary>
    public const string GoodSettings = """{ "videoAdsAppId": "123456", "videoAdsToken": "0123456789abcdef0123456789abcdef" }""";

    // Exception kinds that say the code met data it did not expect; the others say the data was bad and was refused.
    private static readonly Type[] Faults =
    {
        typeof(NullReferenceException), typeof(IndexOutOfRangeException), typeof(ArgumentOutOfRangeException), typeof(InvalidCastException),
        typeof(KeyNotFoundException), typeof(DivideByZeroException), typeof(ArgumentNullException), typeof(NotSupportedException),
    };

    /// <summary>Starts a game with an empty save, answers the age gate, gives the marker currencies and quits.</summary>
    public static string PrepareGoodSave(string argument)
    {
        var (data, shipped) = Split(argument);
        // Written before Start, because Start loads the settings from this folder.
        File.WriteAllText(Path.Combine(data, DesktopSettings.FileName), GoodSettings);
        using var host = Start(data, shipped, 1);
        if (!host.RunUntil(() => host.Runtime.FindComponent<AgeGateScreen>() is { } g && g.Years.Count > 0, 3000))
        {
            throw new InvalidOperationException("no age gate");
        }
        var gate = host.Runtime.FindComponent<AgeGateScreen>()!;
        // Counts back from the end of the list: with 100 years the chosen index is 69. The wait
        // above makes sure the list is filled first.
        gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
        gate.BtnClicked_SetAge();
        if (!host.RunUntil(AtMenu, 6000))
        {
            throw new InvalidOperationException("no menu: " + string.Join(" | ", Log.TakeSwallowed()));
        }
        var user = UserInfoManager.instance!;
        // Only the difference is given, so the total comes out right whatever a new player starts
        // with: from 500 coins, 3821 more make 4321.
        user.GiveCoins(Coins - user.Coins, AcquisitionType.Soft, TransactionContext.None, "", requestSave: true);
        user.GiveEmeralds(Emeralds - user.Info!.emeralds, AcquisitionType.Soft, TransactionContext.None, "", requestSave: true);
        user.GiveKeys(Keys - user.Info!.keys, AcquisitionType.Soft, TransactionContext.None, "", requestSave: true);
        host.Run(30);
        host.Runtime.NotifyPause(true);
        host.Run(2);
        var swallowed = Log.TakeSwallowed();
        return swallowed.Length == 0 ? "ok" : "swallowed: " + string.Join(" | ", (object[])swallowed);
    }

    /// <summary>
    /// Watch gives the outcome and detail, which the swallowed exceptions can still override: a
    /// game that reached the menu but swallowed a fault is answered as "fault", not "menu".
    /// </summary>
    public static string Boot(string argument)
    {
        var (data, shipped) = Split(argument);
        var errors = new List<string>();
        void Sink(LogLevel level, string text)
        {
            if (level == LogLevel.Error)
            {
                lock (errors)
                {
                    // Only the first line is kept, since the answer must stay on one line.
                    errors.Add(text.Split('\n')[0]);
                }
            }
        }
        Log.AddSink(Sink);
        try
        {
            var swallowed = new List<Exception>();
            var (outcome, detail) = Watch(data, shipped, swallowed);
            var kinds = new List<string>();
            foreach (var e in swallowed)
            {
                var name = e.GetType().Name;
                // The type must match exactly, so a subclass of a listed kind does not count. With
                // several faults the last one supplies the detail.
                if (Array.IndexOf(Faults, e.GetType()) >= 0)
                {
                    outcome = "fault";
                    detail = name + ": " + e.Message + " at " + FirstFrame(e);
                }
                if (!kinds.Contains(name))
                {
                    kinds.Add(name);
                }
            }
            // An error line only fills an empty detail; it never replaces what Watch or a fault
            // has said.
            if (detail.Length == 0 && errors.Count > 0)
            {
                detail = errors[0];
            }
            // The bar separates the three fields, so one inside the detail becomes a slash. A
            // clean start that reaches the menu answers "menu||".
            return outcome + "|" + detail.Replace('|', '/').Replace('\n', ' ') + "|" + string.Join(",", kinds);
        }
        finally
        {
            // Without this the sink would stay registered and go on collecting errors from later
            // starts.
            Log.RemoveSink(Sink);
        }
    }

    /// <summary>
    /// A start that throws is itself an outcome. The swallowed list then stays empty, as it is only
    /// filled once a host exists.
    /// </summary>
    private static (string Outcome, string Detail) Watch(string data, string shipped, List<Exception> swallowed)
    {
        HeadlessHost host;
        try
        {
            host = Start(data, shipped, 7);
        }
        catch (DamagedInstallException e)
        {
            // The desktop prints this line and stops with its own exit code.
            return ("line", e.Message);
        }
        catch (Exception e)
        {
            return ("crash", "at start: " + e.GetType().Name + ": " + e.Message);
        }
        try
        {
            return Watch(host);
        }
        finally
        {
            // The runtime keeps what it swallowed, so it is read before the runtime goes.
            swallowed.AddRange(Log.TakeSwallowed());
            host.Dispose();
        }
    }

    private static (string Outcome, string Detail) Watch(HeadlessHost host)
    {
        var splashLoads = 0;
        var splashShown = false;
        var askedAge = false;
        // At 60 frames a second this is 150 seconds of game time.
        for (var frame = 0; frame < 9000; frame++)
        {
            try
            {
                host.Run();
            }
            catch (Exception e)
            {
                return ("crash", e.GetType().Name + ": " + e.Message + " at " + FirstFrame(e));
            }
            var splash = host.Runtime.Scenes.GetLoadedScene(Reset.FirstSceneName) is not null;
            // Counts the moments the scene appears, not the frames it stays: absent, loaded,
            // loaded, absent, loaded makes two. The fourth appearance ends the watch as a loop.
            if (splash && !splashShown)
            {
                splashLoads++;
            }
            splashShown = splash;
            if (splashLoads > 3)
            {
                return ("loop", FormattableString.Invariant($"the first scene loaded {splashLoads} times without a message"));
            }
            // The popup counts only once its error group is visible and its text is filled in, so
            // a half-built one is passed over.
            if (UI_Reset.instance is { } popup && popup.groupError.OrNull()?.ActiveInHierarchy == true && popup.labelMessage.OrNull()?.Text is { Length: > 0 } message)
            {
                return ("message", popup.ResetError + ": " + message);
            }
            // Answered once at most. The flag also reaches the result, because a good save has its
            // age already and should not be asked.
            if (!askedAge && host.Runtime.FindComponent<AgeGateScreen>() is { } gate && gate.Years.Count > 0 && gate.Entity.ActiveInHierarchy)
            {
                askedAge = true;
                gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
                gate.BtnClicked_SetAge();
            }
            if (AtMenu())
            {
                // A quit saves the record: a default record written over a good save would show here.
                host.Run(30);
                host.Runtime.NotifyPause(true);
                host.Run(2);
                return ("menu", askedAge ? "asked the age again" : "");
            }
        }
        return ("stuck", "scenes: " + SceneNames(host) + "; windows: " + OpenWindows());
    }

    /// <summary>
    /// The caller must dispose the host. The network is off from the outset, and the boot comes
    /// last so that the game finds its services in place.
    /// </summary>
    private static HeadlessHost Start(string data, string shipped, int seed)
    {
        var host = new HeadlessHost(seed, dataFolder: data, shippedFolder: shipped) { IsNetworkReachable = false };
        host.Runtime.Screen.SetViewport(490, 870, 96f);
        // As the desktop does: the settings file beside the save names the back end and the services' keys.
        var settings = DesktopSettings.Load(data);
        host.BackendUrl = settings.BackendUrl;
        DesktopServices.Attach(data, settings.Services, host.Calendar);
        DesktopStoreServices.Attach(host.Runtime, data, settings);
        SocialNetwork.Current = new AccountSocialNetwork(settings.BackendUrl, data);
        GameBoot.Start(host.Runtime);
        return host;
    }

    /// <summary>
    /// The user record's manager is required too, since PrepareGoodSave uses it straight after this
    /// turns true.
    /// </summary>
    private static bool AtMenu() => CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu) is { IsOpen: true } && UserInfoManager.instance is not null;

    private static string SceneNames(HeadlessHost host)
    {
        var names = new List<string>();
        foreach (var scene in host.Runtime.Scenes.LoadedScenes)
        {
            names.Add(scene.Name);
        }
        return string.Join(",", names);
    }

    private static string OpenWindows()
    {
        var open = new List<string>();
        if (CoreManagerBase<CoreWindowManager>.coreInstance.OrNull() is { } manager)
        {
            foreach (var (id, window) in manager.Windows)
            {
                // A window may be destroyed yet still listed, so its existence is checked before
                // its state.
                if (window.Exists() && window.IsOpen)
                {
                    open.Add(id);
                }
            }
        }
        return string.Join(",", open);
    }

    /// <summary>
    /// The first line of the trace is the innermost call, where the exception was thrown. One that
    /// was never thrown has no trace and gives "?".
    /// </summary>
    private static string FirstFrame(Exception e)
    {
        var trace = e.StackTrace ?? "";
        var line = trace.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return line.Length > 0 ? line[0].Trim() : "?";
    }

    /// <summary>
    /// Expects "data|shipped"; both parts must be present, and anything after a second bar is
    /// ignored.
    /// </summary>
    private static (string Data, string Shipped) Split(string argument)
    {
        var parts = argument.Split('|');
        return (parts[0], parts[1]);
    }

}
