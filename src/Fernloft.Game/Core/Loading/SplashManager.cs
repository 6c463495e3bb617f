/*
 * Takes the first scene from its start-up checks to the main scene. MStartCoroutine runs the
 * checks, then either hands over at once through GoToMainMenu or opens the age gate. In the second
 * case the coroutine ends, and OnAgeGateCompleted makes the same hand-over once the answer
 * arrives.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Routines;
using Fernloft.Game.Services;

namespace Fernloft.Game.Core;

/// <summary>The game's splash manager: the framework's checks, then the age gate on a first start, then the hand-over.</summary>
public class SplashManager : CoreSplashManager
{
    private static readonly RuntimeSlot<SplashManager?> instanceSlot = new();
    [SetInstance]
    public static SplashManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    private BusListener? _ageGateListener;

    public override IEnumerator MStartCoroutine()
    {
        yield return WaitForSplashCore();
        Listeners.Listen(CoreEventID.CoreLoaded, CoreLoaded);
        var passed = false;
        yield return RunChecks(ok => passed = ok);
        if (!passed)
        {
            // Failed checks end the start here, so neither the age gate nor the main scene
            // follows.
            yield break;
        }
        yield return null;
        if (AgeGateScreen.ShouldShowAgeGateWindow)
        {
            yield return Wait.Seconds(1f);
            ShowAgeGateWindow();
            yield break;
        }
        if (StartRoutine(GoToMainMenu(0f)) is { } handOver)
        {
            yield return handOver;
        }
    }

    public IEnumerator GoToMainMenu(float inDelay)
    {
        if (inDelay > 0f)
        {
            yield return Wait.Seconds(inDelay);
        }
        // The managers are torn down while the core still exists, because DeinitManagers walks
        // that core's slots.
        CoreBase<SplashCore>.instance?.DeinitManagers();
        LoadMainAdditive();
        DestroySplashCore();
    }

    public void ShowAgeGateWindow()
    {
        // Listening starts before the message goes out, so an answer given during the send is
        // still heard.
        _ageGateListener = Listeners.Listen<AgeGateCompleted>(VelkEventID.OnAgeGateCompleted, OnAgeGateCompleted);
        CoreMessageManager.SendMessage(VelkEventID.OnShowAgeGate);
    }

    public void OnAgeGateCompleted(AgeGateCompleted inMessage)
    {
        // Answered once: a second answer must not start a second hand-over.
        _ageGateListener?.Drop();
        StartRoutine(GoToMainMenu(0.25f));
    }

    public override void MOnDestroy()
    {
        base.MOnDestroy();
        // Clears the slot only while it still holds this object, so a newer instance is kept.
        if (instance == this)
        {
            instance = null;
        }
    }
}
