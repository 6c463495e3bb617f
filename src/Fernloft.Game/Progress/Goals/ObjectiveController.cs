using System.Collections;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Progress;

/// <summary>
/// Shows a short notice for every completed mission objective and achievement tier, one window at a time
/// in the order of the completions; the next opens one frame after the previous has closed. Lives, and
/// listens, until the game quits.
/// </summary>
public sealed partial class ObjectiveController
{
    public const string MissionHeader = "Mission";
    public const string AchievementHeader = "Achievement";

    private readonly Queue<NotificationData> _notificationQueue = new();
    private bool _showingNotification;

    // Never dropped: the controller lives as long as the main core, and the core's bus goes with it.
    private readonly BusListeners _listeners;

    public ObjectiveController()
    {
        _listeners = new BusListeners(this);
        _listeners.Listen<MissionObjectiveCompletedMessage>(VelkEventID.OnMissionObjectiveCompleted, OnMissionObjectiveCompleted);
        _listeners.Listen<AchievementCompletedMessage>(VelkEventID.OnAchievementCompleted, OnAchievementCompleted);
    }

    public int QueuedNotifications => _notificationQueue.Count;

    public bool ShowingNotification => _showingNotification;

    public void OnMissionObjectiveCompleted(MissionObjectiveCompletedMessage inMessage) => OpenNotification(MissionHeader, inMessage.ObjectiveDef);

    public void OnAchievementCompleted(AchievementCompletedMessage inMessage) => OpenNotification(AchievementHeader, inMessage.ObjectiveDef);

    public void OpenNotification(string inHeader, ObjectiveDef inObjectiveDef)
    {
        var data = new NotificationData(inHeader, GoalTexts.Localized(inObjectiveDef.LocalizedDescriptionID));
        if (_showingNotification)
        {
            _notificationQueue.Enqueue(data);
            return;
        }
        _showingNotification = true;
        Open(data);
    }

    public void OnNotificationWindowClosed(UI_Window inWindow)
    {
        inWindow.OnCloseCompleteEvent.RemoveListener(OnNotificationWindowClosed);
        if (_notificationQueue.Count == 0)
        {
            _showingNotification = false;
            return;
        }
        GCR.instance?.StartRoutine(OpenNextNotification(_notificationQueue.Dequeue()));
    }

    public IEnumerator OpenNextNotification(NotificationData inData)
    {
        yield return null;
        Open(inData);
    }

    private void Open(NotificationData data)
        => CoreWindowManager.OpenWindow(UIWindowId.ObjectiveNotification, window =>
        {
            if (window is UI_Window_ObjectiveNotification notice)
            {
                notice.Setup(data.header, data.description);
            }
            window.OnCloseCompleteEvent.AddListener(OnNotificationWindowClosed);
        });
}
