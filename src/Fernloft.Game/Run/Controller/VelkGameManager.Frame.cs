/*
 * Advances the run frame by frame: distance, score, the end of the damaged state and the pounce
 * tutorial. The distance comes from the track's position, and ReportScore sends the score with one
 * message object that is reused through the run. OnPlayerDamaged starts the timer that runs out
 * here, and OnPetEnterRange arms the tutorial that opens here once a target is near enough.
 */
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    public const float DamageSeconds = 3f;
    public const float PounceTutorialRange = 10f;

    protected override void OnFrame()
    {
        var runner = player.OrNull();
        if (!_running || runner is null)
        {
            return;
        }
        // Stands before the pause check, so the settings keep updating while the run is paused.
        UpdateVelkDataSetting(false, false);
        if (_paused)
        {
            return;
        }
        _currentDistance = (int)GetPlayerDistance();
        // The fraction is cut off: with a multiplier of 2.5, distance 11 gives 27.5 and so 27; if
        // 25 was reported last, the delta is 2.
        var score = (int)(_currentDistance * _scoreDistanceMultiplier);
        var delta = score - _lastReportedScoreDistance;
        ReportScore(runner, score, delta);
        _lastReportedScoreDistance = score;
        if (_damageTimer > 0f)
        {
            _damageTimer -= Time.Delta;
            // Tested inside the outer check, so the message goes out once, on the frame that takes
            // the timer to zero or below.
            if (_damageTimer <= 0f)
            {
                CoreMessageManager.SendMessage(VelkEventID.OnPlayerDamageComplete, new PlayerDamageCompleteMessage());
                ChangeMood(MoodChanger.eMoods.GOOD_MOOD, false);
            }
        }
        if (_doPounceTutorial && !runner.Pouncing && AISpawner is { } spawner && spawner.GetPounceTarget(runner, PounceTutorialRange, out var _))
        {
            OpenPounceTutorial(runner);
        }
    }

    private void ReportScore(Runner_Player inRunner, int inScore, int inDelta)
    {
        var vehicle = inRunner.Vehicle.OrNull()?.VehicleDef;
        var powerups = powerUps.OrNull()?.ActivePowerups ?? NoPowerups;
        // The pet is fixed when the run's first message is built; later reports change only score,
        // delta, vehicle and power-ups.
        if (_cachedScoreDistanceMessage is null)
        {
            var pet = PlayedPet();
            if (pet is null)
            {
                return;
            }
            _cachedScoreDistanceMessage = new CurrentScoreDistanceMessage(inScore, inDelta, pet, vehicle, powerups);
        }
        else
        {
            _cachedScoreDistanceMessage.SetData(inScore, inDelta, vehicle, powerups);
        }
        CoreMessageManager.SendMessage(VelkEventID.OnCurrentScoreDistanceUpdated, _cachedScoreDistanceMessage);
    }

    // The game stands still until the tap that starts the pounce.
    private void OpenPounceTutorial(Runner_Player inRunner)
    {
        StartRoutine(inRunner.DisablePounce(1f));
        _doPounceTutorial = false;
        CoreWindowManager.OpenWindow(UIWindowId.PounceTutorial, null);
        // A ramp still under way would lift time off zero again, so it is killed before the
        // freeze.
        Tweens.Kill(SpeedScaleTweenId);
        Time.TimeScale = 0f;
        Time.StepDelta = 0f;
    }

    private static readonly List<VelkPowerUp.PowerupState> NoPowerups = new();
}
