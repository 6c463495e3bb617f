using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Run;

/// <summary>The run controller's members that the player's runner uses: its parts, lanes, score, run start and pounce start.</summary>
public partial class VelkGameManager : Behaviour
{
    public const string SpeedScaleTweenId = "SpeedScaleTween";

    private static VelkGameManager? _instance;

    public VelkTileMover? tileMover;

    public AISpawner? _aiSpawner;

    public VelkCamera? gameCamera;

    public Runner_Player? player;

    public VelkPowerUp? powerUps;

    public float[] lanePositions = { -5f, 0f, 5f };

    public VelkLevelGenerator? levelGenerator;

    public Entity? _daycareGroup;

    private bool _paused;
    private bool _running;
    private bool _canRun;
    private int _bonusDistance;
    private int _currentDistance;
    private readonly float _scoreDistanceMultiplier = 2.5f;

    public static VelkGameManager? instance => _instance.OrNull();

    public AISpawner? AISpawner => _aiSpawner.OrNull();

    public bool PlayerIsRunning => _running;

    public int CurrentDistance => _currentDistance;

    public int CurrentScoreDistance => (int)(_currentDistance * _scoreDistanceMultiplier);

    /// <summary>Lets the set-up routine mark the track as ready.</summary>
    public bool CanRun
    {
        get => _canRun;
        set => _canRun = value;
    }

    public bool IsPaused() => _paused;

    /// <summary>Freezes the run: time and physics stop, and the pause music plays while a run is under way.</summary>
    public void Pause()
    {
        Tweens.Kill(SpeedScaleTweenId);
        _paused = true;
        Time.TimeScale = 0f;
        Time.StepDelta = 0f;
        if (_running)
        {
            Audio.VelkAudioManager.GoToPauseMenuTrack(true);
        }
    }

    /// <summary>The x of a lane; the lane number is clamped into the table and written back.</summary>
    public float GetLanePosition(ref int inLane)
    {
        if (lanePositions.Length == 0)
        {
            inLane = 0;
            return 0f;
        }
        inLane = Math.Clamp(inLane, 0, lanePositions.Length - 1);
        return lanePositions[inLane];
    }

    public float GetPlayerDistance() => _bonusDistance - (tileMover.Exists() ? tileMover.Transform.Position.Z : 0f);

    /// <summary>Starts the track, the HUD and the camera's following: the runner's intro has ended.</summary>
    public void BeginRun()
    {
        if (_running || !_canRun)
        {
            return;
        }
        tileMover.OrNull()?.StartMoving();
        if (player.Exists())
        {
            CoreWindowManager.OpenWindow("UI_Window_GameplayHUD", null);
        }
        if (gameCamera.Exists())
        {
            gameCamera.Enabled = true;
            gameCamera.SetTarget(player.OrNull()?.Transform);
        }
        _running = true;
        _daycareGroup.OrNull()?.SetActive(false);
        if (UserInfoManager.instance.OrNull()?.HasHeadStart ?? false)
        {
            _bonusDistance = Data.GlobalChartData.GetIntWithDefID("2118", 0);
        }
        _currentDistance = (int)GetPlayerDistance();
        CoreMessageManager.SendMessage(VelkEventID.OnRunStarted, new RunStartedMessage(player.OrNull()?.PetMesh.OrNull()?.PetDef!, null));
    }

    /// <summary>The pounce starts: time runs normally and the track stands still until the grab ends.</summary>
    public void DoStartPounce(Runner_AI inTarget)
    {
        CoreMessageManager.SendMessage(VelkEventID.OnPounceStarted, new Pets.PounceStartedMessage(inTarget));
        Tweens.Kill(SpeedScaleTweenId);
        Time.StepDelta = 0.02f;
        Time.TimeScale = 1f;
        tileMover.OrNull()?.PauseMoving();
    }

    protected override void OnCreated() => _instance = this;

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
