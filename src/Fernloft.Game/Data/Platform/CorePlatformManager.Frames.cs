/*
 * Measures the frame rate and switches the screen between the device row's rate and 30 frames per
 * second. MUpdate feeds each frame to MeasureFrameRate, then works from the current row: the
 * battery drop is decided first, and ControlFrameRate runs only while that drop is not in force.
 * The measurement sits in static slots, while the mode flags and the timer belong to the instance.
 * Init fills fpsTimeleft, which starts the first window.
 */
using System.Globalization;
using Fernloft.Engine;

namespace Fernloft.Game.Data;

public partial class CorePlatformManager
{
    private const float LowBatteryLevel = 0.3f;
    /// <summary>
    /// Lies above LowBatteryLevel so that a charge hovering near 0.3 does not flip the rate back
    /// and forth; at 0.35 the current mode stays, whichever it is.
    /// </summary>
    private const float RecoveredBatteryLevel = 0.4f;
    private const float FrameRateControlDelay = 3f;

    public static readonly float fpsUpdateInterval = 0.1f;
    private static readonly RuntimeSlot<float> _currentFPSSlot = new();
    private static float _currentFPS
    {
        get => _currentFPSSlot.Value;
        set => _currentFPSSlot.Value = value;
    }
    private static readonly RuntimeSlot<float> fpsAccumulatorSlot = new();
    private static float fpsAccumulator
    {
        get => fpsAccumulatorSlot.Value;
        set => fpsAccumulatorSlot.Value = value;
    }
    private static readonly RuntimeSlot<int> fpsFramesSlot = new();
    private static int fpsFrames
    {
        get => fpsFramesSlot.Value;
        set => fpsFramesSlot.Value = value;
    }
    private static readonly RuntimeSlot<float> fpsTimeleftSlot = new();
    private static float fpsTimeleft
    {
        get => fpsTimeleftSlot.Value;
        set => fpsTimeleftSlot.Value = value;
    }
    private static readonly RuntimeSlot<PerformanceLevel> _currentPerformanceSlot = new();
    private static PerformanceLevel _currentPerformance
    {
        get => _currentPerformanceSlot.Value;
        set => _currentPerformanceSlot.Value = value;
    }
    private bool _lowPowerMode;
    private bool _frameRateControlMode;
    /// <summary>
    /// Unscaled seconds for which the drop has been allowed without a break.
    /// </summary>
    private float _frameRateControlModeTimer;

    /// <summary>Frames per second in game time, each 0.1 s window halving the weight of the value before.</summary>
    public static float CurrentFPS => _currentFPS;

    /// <summary>
    /// The cast cuts the fraction off, so 59.9 shows as "59".
    /// </summary>
    public string FPSCurrentString => ((int)_currentFPS).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reading this also stores the result. The bounds belong to the lower level: 10 is Terrible,
    /// 20 is Decent, 20.5 is Good.
    /// </summary>
    public static PerformanceLevel CurrentPerformance => _currentPerformance = _currentFPS <= 10f
        ? PerformanceLevel.Terrible
        : _currentFPS <= 20f ? PerformanceLevel.Decent : PerformanceLevel.Good;

    public bool LowPowerMode => _lowPowerMode;

    public override void MUpdate()
    {
        base.MUpdate();
        // Comes before the early returns, so the rate is measured even when the level has no row.
        MeasureFrameRate(Time.UnscaledDelta, Time.TimeScale);
        if (CurrentDeviceQualitySettings is not { } row)
        {
            return;
        }
        if (row.UseConstantCollection && Time.FrameCount % 30 == 0)
        {
            Fernloft.Engine.Platform.QualitySettings.CollectNow();
        }
        if (!FrameRateControlEnabled)
        {
            return;
        }
        var screen = Runtime.Current.Screen;
        if (!_lowPowerMode)
        {
            // Requiring a current target of 60 keeps this from engaging when the screen already
            // runs at a lowered rate.
            if (row.UseLowPowerMode && row.TargetFrameRate >= 60 && screen.TargetFrameRate == 60)
            {
                var battery = Runtime.Current.Host.BatteryLevel;
                // A reading of -1 is left out explicitly, since it would otherwise pass as a
                // charge below 0.3.
                if (battery != -1f && battery <= LowBatteryLevel)
                {
                    _lowPowerMode = true;
                    screen.TargetFrameRate = 30;
                    // The same count that TargetVSyncCount gives a 30-frame row.
                    screen.VSyncCount = 2;
                    return;
                }
            }
        }
        else
        {
            var battery = Runtime.Current.Host.BatteryLevel;
            if (battery == -1f || battery < RecoveredBatteryLevel)
            {
                return;
            }
            _lowPowerMode = false;
            // Restored from the row current now, which need not be the one in force when the drop
            // began.
            screen.TargetFrameRate = row.TargetFrameRate;
            screen.VSyncCount = row.TargetVSyncCount;
        }
        ControlFrameRate(row, screen);
    }

    private void ControlFrameRate(CoreDeviceQualitySettingsEntry row, Fernloft.Engine.Platform.ScreenState screen)
    {
        if (!row.UseFrameRateControl || row.TargetFrameRate < 60)
        {
            return;
        }
        var allowed = AllowFrameRateControlMode();
        if (!_frameRateControlMode)
        {
            if (_frameRateControlModeTimer < FrameRateControlDelay)
            {
                // One refused frame restarts the wait. With frames of 1 s the timer reads 1, 2, 3,
                // and the fourth allowed frame makes the switch.
                _frameRateControlModeTimer = allowed ? _frameRateControlModeTimer + Time.UnscaledDelta : 0f;
                return;
            }
            if (allowed)
            {
                _frameRateControlMode = true;
                screen.TargetFrameRate = 30;
                screen.VSyncCount = 2;
            }
        }
        else if (!allowed)
        {
            _frameRateControlMode = false;
            _frameRateControlModeTimer = 0f;
            screen.TargetFrameRate = row.TargetFrameRate;
            screen.VSyncCount = row.TargetVSyncCount;
        }
    }

    /// <summary>Adds one frame to the measurement; the rate follows the time scale, so a pause reads as 0.</summary>
    public static void MeasureFrameRate(float frameSeconds, float timeScale)
    {
        fpsTimeleft -= frameSeconds;
        fpsAccumulator += timeScale / frameSeconds;
        // A frame of zero length gives infinity or NaN, which would stay in _currentFPS for good
        // once averaged in.
        if (float.IsInfinity(fpsAccumulator) || float.IsNaN(fpsAccumulator))
        {
            fpsAccumulator = 0f;
        }
        fpsFrames++;
        if (fpsTimeleft <= 0f)
        {
            // With 60 before and a window average of 30 this gives 45. Under a time scale of 0, 60
            // falls to 30, 15 and 7.5 over three windows.
            _currentFPS = (_currentFPS + fpsAccumulator / fpsFrames) * 0.5f;
            fpsTimeleft = fpsUpdateInterval;
            fpsAccumulator = 0f;
            fpsFrames = 0;
        }
    }
}
