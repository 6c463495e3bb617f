/*
 * Shows popups one at a time, in the order they were asked for. QueueWindow shows one directly
 * when idle and otherwise enqueues it. ShowQueued opens a registered window, or loads it and is
 * called again from OnQueuedLoaded; the close event then brings on the next entry. The queue
 * counts as busy while a current window exists or a loading id is set, so both must be cleared
 * when a popup is finished or dropped.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

public partial class CoreWindowManager
{
    /// <summary>Shows a popup now when none is shown or loading, else after those queued before it have closed.</summary>
    public static void QueueWindow(string inWindowID, Action<UI_Window>? inOnWindowOpenedCallback)
    {
        var m = Live ?? throw new InvalidOperationException("Popups are queued through a live window manager.");
        // With A still loading, requests for B and C both wait here; A's closing shows B, and B's
        // closing shows C.
        if (m._currentQueuedWindow.Exists() || m._loadingQeuedWindowID.Length > 0)
        {
            m._queuedWindows.Enqueue(new QueuedWindow(inWindowID, inOnWindowOpenedCallback));
            return;
        }
        m.ShowQueued(new QueuedWindow(inWindowID, inOnWindowOpenedCallback));
    }

    public static void QueueOkWindow(string inMessage, Action? inOkCallback) => QueueOkWindow("", inMessage, "", inOkCallback);

    public static void QueueOkWindow(string inTitle, string inMessage, Action? inOkCallback) => QueueOkWindow(inTitle, inMessage, "", inOkCallback);

    public static void QueueOkWindow(string inTitle, string inMessage, string inOkBtnText, Action? inOkCallback)
        => QueueWindow(UIWindowId.OkPopup, w => ((UI_Window_OkPopup)w).Setup(inTitle, inMessage, inOkBtnText, inOkCallback));

    public static void QueueYesNoWindow(string inTitle, string inMessage, string inYesBtnText, string inNoBtnText, Action<bool>? inResponseCallback)
        => QueueWindow(UIWindowId.YesNoPopup, w => ((UI_Window_YesNoPopup)w).Setup(inTitle, inMessage, inYesBtnText, inNoBtnText, inResponseCallback));

    private void ShowQueued(QueuedWindow entry)
    {
        if (GetWindow(entry.windowID) is { } window)
        {
            _currentQueuedWindow = window;
            _loadingQeuedWindowID = "";
            window.Transform.SetAsLastSibling();
            // Added before Open so that an early close is not missed, and removed on closing
            // because the same window object is reused for later popups.
            window.OnCloseCompleteEvent.AddListener(OnQueuedWindowClosed);
            // Runs before Open, unlike in OpenWindow, so Setup has filled in the texts and
            // callbacks by the time the popup opens.
            entry.OnWindowOpenedCallback?.Invoke(window);
            window.Open(false);
            return;
        }
        // Set before the routine starts, so a request arriving during the load is queued.
        _loadingQeuedWindowID = entry.windowID;
        GCR.instance?.StartRoutine(LoadBundledWindow<UI_Window>(entry.windowID, loaded => OnQueuedLoaded(entry, loaded)));
    }

    private void OnQueuedLoaded(QueuedWindow entry, UI_Window? loaded)
    {
        if (loaded.Exists())
        {
            // The load has registered the window, so this second pass takes the branch that opens
            // it.
            ShowQueued(entry);
            return;
        }
        // Asking again would fail again for ever; the next popup gets its turn.
        Fernloft.Engine.Log.Error("Queued window '" + entry.windowID + "' could not be loaded; dropped.");
        // With an empty queue nothing else would clear this, and later popups would wait behind
        // the failed one.
        _loadingQeuedWindowID = "";
        ShowNextQueued();
    }

    private void OnQueuedWindowClosed(UI_Window window)
    {
        window.OnCloseCompleteEvent.RemoveListener(OnQueuedWindowClosed);
        if (!ReferenceEquals(window, _currentQueuedWindow))
        {
            return;
        }
        // A closed window can still exist, so keeping the reference would make the queue look
        // busy.
        _currentQueuedWindow = null;
        ShowNextQueued();
    }

    private void ShowNextQueued()
    {
        if (_queuedWindows.Count > 0)
        {
            ShowQueued(_queuedWindows.Dequeue());
        }
    }
}
