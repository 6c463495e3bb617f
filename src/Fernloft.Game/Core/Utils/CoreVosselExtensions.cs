using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// Delayed calls run as routines of a behaviour: they die with it, so a call whose host is deactivated
/// or destroyed before its time is never made.
/// </summary>
public static class CoreVosselExtensions
{
    public static Routine? DoNextFrame(this Behaviour me, Action a) => me.StartRoutine(AfterYields(1, a));

    public static Routine? DoAfterThreeYields(this Behaviour me, Action a) => me.StartRoutine(AfterYields(3, a));

    /// <summary>Calls after this many frames; 0 or less calls at once, before this returns.</summary>
    public static Routine? DoAfterNumberOfYields(this Behaviour me, int count, Action a) => me.StartRoutine(AfterYields(count, a));

    /// <summary>Calls after this many seconds of scaled time, so never while time stands still.</summary>
    public static Routine? DoAfterSeconds(this Behaviour me, float seconds, Action a) => me.StartRoutine(AfterSeconds(seconds, a));

    private static IEnumerator AfterYields(int count, Action a)
    {
        for (var i = 0; i < count; i++)
        {
            yield return null;
        }
        a();
    }

    private static IEnumerator AfterSeconds(float seconds, Action a)
    {
        yield return Wait.Seconds(seconds);
        a();
    }
}
