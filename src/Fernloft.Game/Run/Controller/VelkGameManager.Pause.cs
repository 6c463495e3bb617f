using Fernloft.Engine;
using Fernloft.Engine.Tweening;
using Fernloft.Game.Audio;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager
{
    public const int CountdownFrom = 3;
    public const float CountdownStep = 0.5f;
    public const string CountdownZeroText = "Velk!";

    [Fernloft.Engine.Scenes.NotSaved]
    private float _unpauseRampSeconds;

    /// <summary>Freezes time and physics; a ramp under way stops where it is.</summary>
    public void Pause()
    {
        Tweens.Kill(SpeedScaleTweenId);
        _paused = true;
        Time.TimeScale = 0f;
        Time.StepDelta = 0f;
        if (_running)
        {
            VelkAudioManager.GoToPauseMenuTrack(true);
        }
    }

    /// <summary>Counts down from three in real time, then unpauses and ramps time back up.</summary>
    public void UnPause(float inSpeedRampTime)
    {
        _unpauseRampSeconds = inSpeedRampTime;
        CoreWindowManager.OpenWindow<UI_Window_Countdown>(UIWindowId.Countdown, OnCountdownOpened);
    }

    private void OnCountdownOpened(UI_Window_Countdown inWindow) =>
        inWindow.Setup(CountdownFrom, CountdownStep, OnCountdownComplete, true, CountdownZeroText);

    /// <summary>The countdown's end: play resumes, ramping time back up.</summary>
    internal void OnCountdownComplete()
    {
        _paused = false;
        RampUpTimeScale(_unpauseRampSeconds);
        // A touch held through the countdown must not act once play resumes.
        Runtime.Current.Input.ResetHeld();
        if (_running)
        {
            VelkAudioManager.GoToGameplayTrack();
        }
    }

    /// <summary>Ramps time and the physics step from frozen back to normal over real seconds.</summary>
    public void RampUpTimeScale(float inSeconds)
    {
        Tweens.Kill(SpeedScaleTweenId);
        Time.TimeScale = 0f;
        Time.StepDelta = 0f;
        Tweens.To(static () => Time.TimeScale, static v => Time.TimeScale = v, 1f, inSeconds)
            .SetEase(Ease.InQuad).SetId(SpeedScaleTweenId).SetRealTime();
        Tweens.To(static () => Time.StepDelta, static v => Time.StepDelta = v, NormalStep, inSeconds)
            .SetEase(Ease.InQuad).SetId(SpeedScaleTweenId).SetRealTime();
    }
}
