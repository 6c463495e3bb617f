/*
 * Brings the controller up with its level, prepares the track and starts the run. OnCreated
 * registers the instance, subscribes to messages and sets draw distance, gravity, camera and mood;
 * OnStarted then launches SetupGame. That routine initialises the level generator, sets _canRun
 * and ends at the main menu or in StartIntro. BeginRun refuses to start until _canRun is set, and
 * its _running flag is what lets OnFrame work.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Track;
using Fernloft.Game.UI;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    public const string DrawDistanceHighRow = GlobalDefDefines.DRAWDISTANCE_HQ;
    public const string DrawDistanceLowRow = GlobalDefDefines.DRAWDISTANCE_LQ;
    public const string ScoreMultiplierRow = GlobalDefDefines.SCOREDISTANCEMULTIPLIER;
    public const string HeadStartRow = GlobalDefDefines.HEADSTART_STARTDISTANCE;
    private const float SetupWait = 0.5f;

    protected override void OnCreated()
    {
        _instance = this;
        AddListeners();
        ReadDrawDistance();
        Init();
    }

    protected override void OnStarted()
    {
        StartRoutine(SetupGame(false));
        Time.TimeScale = 1f;
        if (DebugManager.instance is { resetHighScore: true })
        {
            UserInfoManager.instance.OrNull()?.SetHighScore(0);
        }
    }

    protected override void OnDestroyed()
    {
        // Uses the field, not the Listeners property, which would create a set just to drop it.
        _listeners?.DropAll();
        // If another controller has already registered itself, its reference must survive this
        // one's destruction.
        if (_instance == this)
        {
            _instance = null;
        }
    }

    private void Init()
    {
        if (gameCamera.Exists())
        {
            // The camera component stays off in the menu, at the position set below; BeginRun
            // turns it on and gives it a target.
            gameCamera.Enabled = false;
        }
        ApplyStartMood();
        Physics.Gravity = new System.Numerics.Vector3(0f, -20f, 0f);
        UpdateVelkDataSetting(true, false);
        if (gameCamera.Exists())
        {
            gameCamera.Transform.Position = gameCamera.cameraMenuPosition;
        }
        _scoreDistanceMultiplier = ReadGlobalFloat(ScoreMultiplierRow, _scoreDistanceMultiplier);
        ResetMood();
    }

    /// <summary>The fog of the first start art set, when the track settings name one.</summary>
    private void ApplyStartMood()
    {
        var settings = TrackDataManager.instance.OrNull()?.GlobalSettings;
        if (settings is null || settings.startArtSetList.Count == 0 || !moodChanger.Exists())
        {
            return;
        }
        // The list holds indices into artSets, so the entry is range-checked: with four art sets,
        // 4 or -1 leaves the mood colour as it was, and so does a set without fog settings.
        var index = settings.startArtSetList[0];
        if (index >= 0 && index < settings.artSets.Count && settings.artSets[index].fogSettings is { } fog)
        {
            moodChanger.SetMoodColor(MoodChanger.eMoods.GOOD_MOOD, fog);
        }
    }

    // Weak devices build a shorter track; the fog band is a quarter of it.
    private void ReadDrawDistance()
    {
        // Quality levels other than these two take the low row. A draw distance of 200, for
        // example, gives a fog length of 50.
        var high = CorePlatformManager.DeviceQuality is DeviceQualityLevel.High or DeviceQualityLevel.Highest;
        _drawDistance = ReadGlobalFloat(high ? DrawDistanceHighRow : DrawDistanceLowRow, _drawDistance);
        _fogLength = 0.25f * _drawDistance;
    }

    /// <summary>A global row's number; a missing row is reported and the current value kept.</summary>
    private static float ReadGlobalFloat(string inRow, float inFallback)
    {
        var def = GlobalChartData.GetDefWithDefID(inRow, true);
        return def?.floatValue ?? inFallback;
    }

    /// <summary>
    /// Runs at the first start and again after each reset message; inAutoStart skips the menu and
    /// goes straight into the intro.
    /// </summary>
    public IEnumerator SetupGame(bool inAutoStart)
    {
        if (gameCamera.Exists())
        {
            gameCamera.Entity.SetActive(true);
        }
        yield return null;
        levelGenerator.OrNull()?.InitLevelGenerator();
        // Set only after the generator call, so BeginRun cannot start a run on a track that has
        // not been prepared.
        _canRun = true;
        yield return Wait.Seconds(SetupWait);
        if (inAutoStart)
        {
            StartIntro();
        }
        else
        {
            CoreWindowManager.OpenWindow(UIWindowId.MainMenu, null);
            VelkAudioManager.PlayMusicMainMenu();
        }
        VelkAudioManager.PlayVeldoraAmbientSfx();
    }

    /// <summary>
    /// Only resets the track and announces the intro; _running stays false until BeginRun is
    /// called.
    /// </summary>
    public void StartIntro()
    {
        levelGenerator.OrNull()?.ResetTrack(true);
        VelkAudioManager.GoToGameplayTrack();
        CoreMessageManager.SendMessage(VelkEventID.OnIntroStarted, new IntroStartedMessage());
    }

    public void BeginRun()
    {
        // A repeated call must stop here, or it would reset the score baseline and announce the
        // run twice.
        if (_running || !_canRun)
        {
            return;
        }
        tileMover.OrNull()?.StartMoving();
        var runner = player.OrNull();
        if (runner is not null)
        {
            CoreWindowManager.OpenWindow(UIWindowId.GameplayHUD, null);
        }
        if (gameCamera.Exists())
        {
            gameCamera.Enabled = true;
            gameCamera.SetTarget(runner?.Transform);
        }
        _running = true;
        DaycareGroup?.SetActive(false);
        if (UserInfoManager.instance.OrNull()?.HasHeadStart == true)
        {
            _bonusDistance = GlobalChartData.GetDefWithDefID(HeadStartRow, true)?.intValue ?? _bonusDistance;
        }
        // Read after the head start, because GetPlayerDistance adds the bonus: a bonus of 500 with
        // the track at z 0 starts the run at 500.
        _currentDistance = (int)GetPlayerDistance();
        // A new message per run, so a pet changed between runs is the one credited.
        _cachedScoreDistanceMessage = null;
        // The baseline is zero even with a head start, so the first delta includes the bonus: 500
        // at a multiplier of 2.5 reports 1250.
        _lastReportedScoreDistance = 0;
        var pet = PlayedPet();
        // Without a pet definition the run still goes on, but its start is not announced.
        if (pet is not null)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnRunStarted, new RunStartedMessage(pet, _activeLure));
        }
    }

    /// <summary>The runner's pet; while its model is still loading, the selected pet.</summary>
    private PetDef? PlayedPet()
    {
        var pet = player.OrNull()?.PetMesh.OrNull()?.PetDef;
        if (pet is not null)
        {
            return pet;
        }
        var selected = UserInfoManager.instance.OrNull()?.SelectedPet ?? UserInfoManager.DefaultPetId;
        // The lookup can come back null, so callers must check the result.
        return PetChartData.GetDefWithDefID(selected, false);
    }
}
