/*
 * Blends each group's volume and pitch from their present values to those of a snapshot.
 * BeginTransition records the starting values, then either applies the target at once or registers
 * the mixer with the audio system. AdvanceTransition turns real time into progress for Apply. The
 * target outlives the blend, since ClearFloat reads it.
 */
namespace Fernloft.Engine.Audio;

public sealed partial class AudioMixer
{
    /// <summary>
    /// Matched to _groups by index, which holds because groups are only ever appended.
    /// </summary>
    private readonly List<float> _fromVolumes = new();
    private readonly List<float> _fromPitches = new();
    private AudioMixerSnapshot? _target;
    private double _startedAt;
    private float _duration;
    private bool _running;

    /// <summary>The snapshot last moved to, or null.</summary>
    public AudioMixerSnapshot? CurrentSnapshot => _target;

    public bool IsTransitioning => _running;

    internal void BeginTransition(AudioMixerSnapshot snapshot, float seconds)
    {
        _target = snapshot;
        _fromVolumes.Clear();
        _fromPitches.Clear();
        foreach (var group in _groups)
        {
            _fromVolumes.Add(group.VolumeDb);
            _fromPitches.Add(group.Pitch);
        }
        // NaN must become 0 here: Math.Max would pass it on, and the test below would not catch
        // it.
        _duration = float.IsNaN(seconds) ? 0f : Math.Max(0f, seconds);
        if (_duration <= 0f || !Runtime.HasCurrent)
        {
            _running = false;
            Apply(1f);
            return;
        }
        // Real time, so a blend runs while the game is frozen.
        _startedAt = Runtime.Current.Time.RealTime;
        _running = true;
        Runtime.Current.System<AudioSystem>().TrackTransition(this);
    }

    /// <summary>Applies a running transition at real time <paramref name="realNow"/>; false once it has ended.</summary>
    internal bool AdvanceTransition(double realNow)
    {
        if (!_running)
        {
            return false;
        }
        // Started at 10 with duration 2, a call at 10.5 gives 0.25.
        var progress = (float)Math.Clamp((realNow - _startedAt) / _duration, 0, 1);
        Apply(progress);
        _running = progress < 1f;
        return _running;
    }

    private void Apply(float progress)
    {
        var target = _target!;
        for (var i = 0; i < _groups.Count; i++)
        {
            var group = _groups[i];
            // A group added mid-blend has no recorded start, so it moves from its present value
            // and still lands on target at progress 1.
            var fromVolume = i < _fromVolumes.Count ? _fromVolumes[i] : group.VolumeDb;
            var fromPitch = i < _fromPitches.Count ? _fromPitches[i] : group.Pitch;
            // Checked at each step, so SetFloat during a blend takes the group out of it at once.
            if (!group.VolumeHeld)
            {
                group.VolumeDb = fromVolume + (target.VolumeOf(group) - fromVolume) * progress;
            }
            if (!group.PitchHeld)
            {
                group.Pitch = fromPitch + (target.PitchOf(group) - fromPitch) * progress;
            }
        }
    }
}
