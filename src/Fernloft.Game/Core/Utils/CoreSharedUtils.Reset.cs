using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.UI;

namespace Fernloft.Game.Core;

public static partial class CoreSharedUtils
{
    // Every game starts with the log as the one listener of its fatal reports.
    private static readonly RuntimeSlot<Action<SplashError, string>?> FatalReportedSlot = new(LogFatalReport);

    /// <summary>
    /// Hears the code and description of every fatal report of this game, before the reset screen is asked.
    /// The log is a listener from the start, so a fault that resets silently still leaves a trace.
    /// </summary>
    public static event Action<SplashError, string>? FatalReported
    {
        add => FatalReportedSlot.Value += value;
        remove => FatalReportedSlot.Value -= value;
    }

    /// <summary>
    /// Reports a fatal condition: tells the listeners, reschedules notifications, then hands the code to the
    /// reset screen. The description goes to the listeners only.
    /// </summary>
    public static void CoreReset(SplashError inSplashError, string inBody)
    {
        FatalReportedSlot.Value?.Invoke(inSplashError, inBody ?? "");
        RescheduleLocalNotifications();
        UI_Reset.instance.OrNull()?.Reset(inSplashError, "");
    }

    /// <summary>Starts the soft reset unless one is already running.</summary>
    public static void CoreReset()
    {
        foreach (var running in Runtime.Current.FindComponents<Reset>())
        {
            if (running.Exists() && running.Enabled)
            {
                return;
            }
        }
        new Entity("Reset").AddComponent<Reset>();
    }

    public static void PopupErrorAndResetCoreWithStrings(string inMessageString, string inTitleString)
        => CoreMessageManager.SendMessage(CoreEventID.PopupAndCallback, new PopupAndCallbackMessage(inMessageString, inTitleString, OnDisconnectPopupClosed));

    public static void PopupErrorAndResetCoreWithLocDefIDs(string inMessageDefID, string inTitleDefID)
        => PopupErrorAndResetCoreWithStrings(LocalizationChartData.GetString(inMessageDefID), LocalizationChartData.GetString(inTitleDefID));

    public static void OnDisconnectPopupClosed(string inButton) => CoreReset(SplashError.NONE, "");

    /// <summary>The store page for an update: row "52" on iPhone, "50" on Android, the game's web page elsewhere.</summary>
    public static string GetAppUpdateURL()
    {
        var id = Runtime.Current.Host.PlatformName.ToLowerInvariant() switch
        {
            "ios" => URLDefDefines.APPUPDATEIOS,
            "android" => URLDefDefines.APPUPDATEGOOGLEPLAY,
            _ => URLDefDefines.KORVANE,
        };
        return URLChartData.GetDefWithDefID(id, true)?.prod ?? "";
    }

    public static void OnAndroidQuit(Message inMessage)
    {
    }

    private static void LogFatalReport(SplashError inSplashError, string inBody)
        => Log.Warning("Fatal report " + inSplashError + (string.IsNullOrEmpty(inBody) ? "" : ": " + inBody));

    private static void RescheduleLocalNotifications()
        => CoreManagerBase<CoreNotificationManager>.coreInstance.OrNull()?.ClearAndScheduleAllLocalNotifications();
}
