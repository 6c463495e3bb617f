using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Run;

/// <summary>What the run's windows use of the run controller: the run's state and tallies, pause and resume, game over, the results and the menu's ways out.</summary>
public sealed partial class VelkGameManager : Behaviour
{
    public const string SpeedScaleTweenId = "SpeedScaleTween";
    public const float PhysicsStep = 0.02f;

    public Runner_Player? player;

    public VelkLevelGenerator? levelGenerator;

    public VelkTileMover? tileMover;

    [NotSaved] private bool _paused;

    public static VelkGameManager? instance { get; private set; }

    /// <summary>True from the start of a run until game over or reset, deaths and the continue offer included.</summary>
    public bool PlayerIsRunning { get; internal set; }

    public int CurrentDistance { get; internal set; }

    public int CurrentScoreDistance { get; internal set; }

    public int CoinsCollectedDuringRun { get; internal set; }

    public int EmeraldsCollectedDuringRun { get; internal set; }

    public int KeysCollectedDuringRun { get; internal set; }

    public int ChestsCollectedDuringRun { get; internal set; }

    public int ContinuesUsedDuringRun { get; internal set; }

    /// <summary>The pets caught in this run with their counts, in catch order.</summary>
    public Dictionary<PetDef, int> PetsCaughtDuringRun { get; } = new();

    /// <summary>The levels each stat gained in this run.</summary>
    public Dictionary<PetStat, int> StatsIncreasedDuringRun { get; } = new();

    /// <summary>Lures picked up in this run by lure id.</summary>
    public Dictionary<string, int> CollectedLures { get; } = new();

    public LureDef? ActiveLure { get; internal set; }

    public bool IsPaused() => _paused;

    /// <summary>Freezes the run: no time passes and no physics steps run.</summary>
    public void Pause()
    {
        Tweens.Kill(SpeedScaleTweenId);
        _paused = true;
        Time.TimeScale = 0f;
        Time.StepDelta = 0f;
        if (PlayerIsRunning)
        {
            VelkAudioManager.GoToPauseMenuTrack(true);
        }
    }

    /// <summary>Shows the countdown; when it reaches its word the run goes on, its speed ramping up over the given seconds.</summary>
    public void UnPause(float inSpeedRampTime)
    {
        CoreWindowManager.OpenWindow(UIWindowId.Countdown, w => (w as UI.Run.UI_Window_Countdown)?.Setup(3, 0.5f, () => Resume(inSpeedRampTime), true, "Velk!"));
    }

    /// <summary>Ends the run: the track stops, time runs normally, and the results show.</summary>
    public void OnGameOver()
    {
        tileMover.OrNull()?.StopMoving();
        Tweens.Kill(SpeedScaleTweenId);
        Time.TimeScale = 1f;
        Time.StepDelta = PhysicsStep;
        PlayerIsRunning = false;
        ShowResults();
        CoreWindowManager.CloseWindow(UIWindowId.GameplayHUD, true);
    }

    /// <summary>Opens the caught pets' results when pets were caught, else the game-over window; the level goes once it is up.</summary>
    public void ShowResults()
    {
        VelkAudioManager.GoToDefaultSnapshot();
        var id = PetsCaughtDuringRun.Count > 0 ? UIWindowId.PetCaptureResults : UIWindowId.GameOverWindow;
        CoreWindowManager.OpenWindow(id, w => w.OnOpenCompleteEvent.AddListener(_ => levelGenerator.OrNull()?.DespawnLevel()));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        instance = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
        base.OnDestroyed();
    }

    private void Resume(float inSpeedRampTime)
    {
        _paused = false;
        Time.StepDelta = PhysicsStep;
        Tweens.Kill(SpeedScaleTweenId);
        Tweens.To(static () => Time.TimeScale, static v => Time.TimeScale = v, 1f, inSpeedRampTime).SetRealTime().SetId(SpeedScaleTweenId);
        if (PlayerIsRunning)
        {
            VelkAudioManager.GoToGameplayTrack();
        }
    }
}
