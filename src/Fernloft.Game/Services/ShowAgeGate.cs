/*
 * Waits, frame by frame, for the splash core to load, then subscribes to the bus event whose
 * handler swaps the splash widgets for the age gate, and unsubscribes on destruction.
 */
using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.UI;

namespace Fernloft.Game.Services;

/// <summary>The splash scene's hook: opens the age gate when the start-up asks and hides the splash screen's own widgets.</summary>
[Fernloft.Engine.Assets.RegisteredType("ShowAgeGate")]
public sealed class ShowAgeGate : Behaviour
{
    public AgeGateScreen? ageGateWindow;
    public UI_Splash? uiSplash;

    private bool _listenerAdded;
    private BusListeners? _listeners;

    protected override void OnStarted() => StartRoutine(Listen());

    private IEnumerator Listen()
    {
        // Also ends when no splash manager exists, so a scene without one subscribes at once
        // instead of waiting forever.
        while (!CoreBase<SplashCore>.Loaded && CoreSplashManager.coreInstance.OrNull() is { loaded: false })
        {
            yield return null;
        }
        _listeners ??= new BusListeners(this);
        _listeners.Listen(VelkEventID.OnShowAgeGate, OnShowAgeGate);
        _listenerAdded = true;
    }

    private void OnShowAgeGate(Message inMessage)
    {
        // Returning before the splash is disabled keeps it showing when there is no gate to
        // replace it.
        if (!ageGateWindow.Exists())
        {
            return;
        }
        ageGateWindow.Open();
        if (uiSplash.Exists())
        {
            uiSplash.Enabled = false;
        }
    }

    protected override void OnDestroyed()
    {
        // Still false if destroyed during the wait in Listen, when nothing is subscribed yet.
        if (_listenerAdded)
        {
            _listeners?.DropAll();
        }
    }
}
