using System.Globalization;
using System.Runtime.InteropServices;
using Fernloft.Desktop.Audio;
using Fernloft.Desktop.Boot;
using Fernloft.Desktop.Capture;
using Fernloft.Desktop.Platform;
using Fernloft.Desktop.Window;
using Fernloft.Engine;
using static SDL.SDL3;

namespace Fernloft.Desktop;

/// <summary>Starts the game in a desktop window. Exit codes: 0 closed normally, 2 no display or GL, 3 damaged shipped files, 1 a crash.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var dataFolder = DataFolders.ForThisMachine();
        using var log = new FileLog(dataFolder, Console.Error);
        Log.Info($"Fernloft starting; data in {dataFolder}");
        AppDomain.CurrentDomain.UnhandledException += static (_, e) => Log.Error($"Unhandled exception: {e.ExceptionObject}");
        try
        {
            return Run(dataFolder);
        }
        catch (DamagedInstallException e)
        {
            Log.Error(e.Message);
            return 3;
        }
        catch (Exception e)
        {
            Log.Exception(e, "the game stopped");
            return 1;
        }
        finally
        {
            SDL_Quit();
        }
    }

    private static int Run(string dataFolder)
    {
        WarmUpCulture();
        // Read while the window and the drawing context open, which take a good part of a second.
        GameBoot.ReadAhead(DesktopHost.ShippedFolderOfThisInstall);
        // The splash and the menu would otherwise make their glyphs on the game's thread as they first show them.
        Fernloft.Engine.UI.UiFont.RasteriseAhead = true;
        if (!SdlWindow.TryStartVideo(out var videoError))
        {
            Log.Warning($"No display: {videoError}");
            Console.Error.WriteLine($"Fernloft needs a display: {videoError}");
            return 2;
        }
        Log.Info($"Video driver: {SDL_GetCurrentVideoDriver()}");
        using var window = SdlWindow.TryOpen("Fernloft", out var windowError);
        if (window is null)
        {
            Log.Warning($"No window: {windowError}");
            Console.Error.WriteLine($"Fernloft needs a display with OpenGL 3.3: {windowError}");
            return 2;
        }
        using var host = new DesktopHost(dataFolder, SdlWindow.OpenUrl);
        using var runtime = new Runtime(host, processWide: true);
        Services.DesktopServices.Attach(dataFolder, host.Settings.Services, host.Calendar);
        using var audio = new SdlAudioOutput(runtime);
        Log.Info($"Audio driver: {(audio.IsOpen ? audio.DriverName : "none")}");
        var capture = new FrameCapture(Environment.GetEnvironmentVariable(FrameCapture.EnvironmentVariable));
        var loop = new GameLoop(window, runtime, host, capture, new FrameRecorder(Environment.GetEnvironmentVariable(FrameRecorder.EnvironmentVariable)));
        // A terminate or interrupt signal closes the window the normal way, with its pause and quit notices.
        using var onTerm = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context => RequestClose(context, host));
        using var onInt = PosixSignalRegistration.Create(PosixSignal.SIGINT, context => RequestClose(context, host));
        Services.DesktopStoreServices.Attach(runtime, dataFolder, host.Settings);
        Fernloft.Game.Services.Social.SocialNetwork.Current = new Services.Social.AccountSocialNetwork(host.BackendUrl, dataFolder);
        DeveloperBuild.Apply(DeveloperBuild.HasTools);
        GameBoot.Start(runtime);
        return loop.Run();
    }

    /// <summary>
    /// The first date read in the player's culture builds that culture's parsing tables, tens of
    /// milliseconds that the main menu's first frame would spend; a worker builds them while the window opens.
    /// </summary>
    private static void WarmUpCulture()
        => ThreadPool.UnsafeQueueUserWorkItem(static state =>
        {
            var culture = CultureInfo.CurrentCulture;
            DateTime.TryParse(DateTime.UnixEpoch.ToString("G", culture), culture, DateTimeStyles.None, out _);
        }, null);

    private static void RequestClose(PosixSignalContext context, DesktopHost host)
    {
        context.Cancel = true;
        host.RequestQuit();
    }
}
