/*
 * Each enable poses the animations on their first frame, and each frame then tests whether the
 * object is near enough to start them. The first pass sets a played flag that blocks further
 * starts until the object is disabled, which is what lets a reused object play again. While a clip
 * runs, its speed is rewritten every frame, so the tuned one follows changes in track speed.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Data;

namespace Fernloft.Game.Track;

/// <summary>
/// Starts a track object's animations, and their sound, once per activation when the object comes
/// within a distance or a time of the runner; until then they show their first frame.
/// </summary>
[RegisteredType("TovikObjectAnimator")]
public sealed partial class TovikObjectAnimator : Behaviour
{
    public AnimationStartType _animationStartType;
    public float _animationStartValue;
    public bool _useAutoDistance;
    public ClipPlayer? _animation;
    [MayBeEmpty("an animator plays its plain animation, its speed-tuned one, or both; most need only one")]
    public ClipPlayer? _speedControlledAnimation;
    public float _animationSpeed;
    public float _longDrawAnimationSpeed;
    public bool _adjustForTrackSpeed;
    [MayBeEmpty("a silent animation starts no sound")]
    public CoreAudioSource? _soundSource;
    [MayBeEmpty("falls back to the animator's own transform")]
    public Transform? _soundParent;

    [NotSaved]
    private CoreAudioSource? _spawnedSoundSource;

    /// <summary>
    /// Set when the start test passes, even if no clip was there to play, and cleared on disable.
    /// </summary>
    [NotSaved]
    private bool _animationPlayed;

    public bool AnimationPlayed => _animationPlayed;

    protected override void OnEnabled()
    {
        // The sound copy is made once and kept across enables, so a reused object does not gather
        // more sources.
        if (!_spawnedSoundSource.Exists() && _soundSource.Exists())
        {
            var copy = Entity.Clone(_soundSource.Entity, _soundParent.Exists() ? _soundParent : Transform, false);
            copy.SetActive(true);
            _spawnedSoundSource = copy.GetComponent<CoreAudioSource>();
        }
        // The first mood's fog end replaces the authored start value when there is one; otherwise
        // the authored value stands. StartTest reads it for Distance and Time, while AutoDistance
        // compares with the draw distance instead.
        if (_useAutoDistance || _animationStartType == AnimationStartType.AutoDistance)
        {
            var fog = TrackRun.Moods?.moods[0]?.fogLinearEnd;
            if (fog is { } end)
            {
                _animationStartValue = end;
            }
        }
        ShowFirstFrame(_animation);
        ShowFirstFrame(_speedControlledAnimation);
    }

    protected override void OnDisabled() => _animationPlayed = false;

    protected override void OnFrame()
    {
        if (StartTest())
        {
            // Raised before playing, so the test fails from the next frame on and a finished clip
            // is not started again.
            _animationPlayed = true;
            if (_animation.Exists() && !_animation.IsPlaying && _animation.Clip is not null)
            {
                _animation.Play();
                CoreAudioManager.PlaySound(_spawnedSoundSource);
            }
            if (_speedControlledAnimation.Exists() && !_speedControlledAnimation.IsPlaying && _speedControlledAnimation.Clip is not null)
            {
                _speedControlledAnimation.Play();
                SetSpeed(_speedControlledAnimation, TunedSpeed());
                CoreAudioManager.PlaySound(_spawnedSoundSource);
            }
        }
        if (_animation.Exists() && _animation.IsPlaying)
        {
            SetSpeed(_animation, 1f);
        }
        if (_speedControlledAnimation.Exists() && _speedControlledAnimation.IsPlaying)
        {
            SetSpeed(_speedControlledAnimation, TunedSpeed());
        }
    }

    /// <summary>
    /// Tests the object's world z against the limit for its start type. For Time, z 60 at track
    /// speed 20 gives 3 seconds, which passes a start value of 3 because that comparison is
    /// inclusive.
    /// </summary>
    private bool StartTest()
    {
        if (_animationPlayed)
        {
            return false;
        }
        var z = Transform.Position.Z;
        return _animationStartType switch
        {
            AnimationStartType.Distance => z < _animationStartValue,
            AnimationStartType.AutoDistance => z < TrackRun.DrawDistance,
            // With the track stopped only an object behind the runner passes: z / 0 is infinite ahead.
            AnimationStartType.Time => z / (TrackRun.TileMover?.Speed ?? 0f) <= _animationStartValue,
            _ => false,
        };
    }

    /// <summary>The speed-controlled animation's speed: longer on long-draw devices, scaled with the track when asked.</summary>
    public float TunedSpeed()
    {
        var speed = _animationSpeed;
        var quality = CorePlatformManager.DeviceQuality;
        // A long-draw speed of 0 means none was authored, so strong devices then keep the ordinary
        // speed.
        if ((quality == DeviceQualityLevel.High || quality == DeviceQualityLevel.Highest) && _longDrawAnimationSpeed != 0f)
        {
            speed = _longDrawAnimationSpeed;
        }
        var mover = TrackRun.TileMover;
        if (_adjustForTrackSpeed && mover is not null && mover.EndSpeed != mover.StartSpeed)
        {
            // Grows from 1x at the start speed to 2x at the end speed: from 10 to 30, a current 20
            // gives 1.5x. The check for equal speeds above prevents a division by zero.
            speed *= 1f + ((mover.Speed - mover.StartSpeed) / (mover.EndSpeed - mover.StartSpeed));
        }
        return speed;
    }

    private static void SetSpeed(ClipPlayer player, float speed)
    {
        var state = player.State;
        if (state is not null)
        {
            state.Speed = speed;
        }
    }

    /// <summary>
    /// The order matters: the clip is played and rewound so that Sample poses the object at its
    /// beginning, and only then stopped.
    /// </summary>
    private static void ShowFirstFrame(ClipPlayer? player)
    {
        if (!player.Exists())
        {
            return;
        }
        player.Play();
        player.Rewind();
        player.Sample();
        player.Stop();
    }
}
