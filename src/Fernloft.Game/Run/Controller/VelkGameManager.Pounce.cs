/*
 * Handles time, track and tallies around a pounce on a wild pet. DoStartPounce sets time to normal
 * and pauses the track; DoEndPounce announces and counts the catch, then starts ResumeFromPounce,
 * which moves the track again and ramps time up. A start without its end leaves the track paused.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    private const float PounceResumeWait = 0.25f;
    private const float PounceRampSeconds = 2f;

    public void DoStartPounce(Runner_AI inTarget)
    {
        // A pounce that starts while the tutorial is still armed ends it: time must not freeze mid-pounce.
        _doPounceTutorial = false;
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new PounceStartedMessage(inTarget));
        Tweens.Kill(SpeedScaleTweenId);
        Time.StepDelta = NormalStep;
        Time.TimeScale = 1f;
        tileMover.OrNull()?.PauseMoving();
        QualitySettings.CollectNow();
    }

    public void DoEndPounce(Runner_AI inTarget)
    {
        // Read before OnPetCaught is sent, since a listener may record the catch and make the
        // answer true.
        var firstCapture = !(UserInfoManager.instance.OrNull()?.HasCaughtAPet() ?? false);
        CoreMessageManager.SendMessage(VelkEventID.OnPounceEnded, new PounceEndedMessage());
        CoreMessageManager.SendMessage(VelkEventID.OnPetCaught, new PetCaughtMessage(inTarget, true, powerUps.OrNull()?.ActivePowerups));
        var pet = inTarget.PetDef ?? inTarget.PetMesh.OrNull()?.PetDef;
        // A catch without a definition is not tallied, but the run still resumes.
        if (pet is not null)
        {
            _petsCaughtDuringRun[pet] = _petsCaughtDuringRun.TryGetValue(pet, out var count) ? count + 1 : 1;
        }
        StartRoutine(ResumeFromPounce(firstCapture));
    }

    private IEnumerator ResumeFromPounce(bool inFirstCapture)
    {
        yield return Wait.Seconds(PounceResumeWait);
        tileMover.OrNull()?.ResumeMoving();
        if (inFirstCapture)
        {
            player.OrNull()?.ResetForSave(false);
            levelGenerator.OrNull()?.ResetToStartOfSpawnList(null);
        }
        // The ramp restarts from zero and eases in: after one of its two seconds the time scale is
        // 0.25.
        RampUpTimeScale(PounceRampSeconds);
    }
}
