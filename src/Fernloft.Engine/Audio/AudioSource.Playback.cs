using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Audio;

public sealed partial class AudioSource
{
    private readonly Voice _main = new();
    private readonly List<Voice> _oneShots = new();
    private AudioSystem? _system;
    private bool _paused;
    private double _seekFrames = -1;
    // Placement and routing gains, refreshed each frame on the main thread and read by the mix.
    private float _mixLeft = 1f;
    private float _mixRight = 1f;
    private float _mixRate = 1f;

    private object Gate => _system?.Gate ?? _oneShots;

    /// <summary>True from a play request (through its delay) until the sound and its one-shots have ended; false while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (Gate)
            {
                return !_paused && (_main.Active || _oneShots.Count > 0);
            }
        }
    }

    /// <summary>Position of the main sound in seconds; set while stopped, the next play starts there.</summary>
    public float Time
    {
        get
        {
            var clip = _clip;
            if (clip is null || clip.SampleRate <= 0)
            {
                return 0f;
            }
            lock (Gate)
            {
                var frames = _main.Active ? _main.Position : Math.Max(0, _seekFrames);
                return (float)(frames / clip.SampleRate);
            }
        }
        set
        {
            var clip = _clip;
            if (clip is null || clip.SampleRate <= 0 || float.IsNaN(value))
            {
                return;
            }
            var frames = Math.Max(0.0, (double)value * clip.SampleRate);
            if (clip.Frames > 0)
            {
                frames = Math.Min(frames, clip.Frames - 1);
            }
            lock (Gate)
            {
                if (_main.Active)
                {
                    _main.Position = frames;
                }
                else
                {
                    _seekFrames = frames;
                }
            }
        }
    }

    public void Play() => PlayDelayed(0f);

    /// <summary>Starts the clip after <paramref name="seconds"/> of real time; playing counts from now.</summary>
    public void PlayDelayed(float seconds)
    {
        var clip = _clip;
        if (!CanSound(clip))
        {
            return;
        }
        lock (Gate)
        {
            var start = _main.Active || _seekFrames < 0 ? 0 : _seekFrames;
            _seekFrames = -1;
            _main.Start(clip, start, float.IsNaN(seconds) ? 0 : Math.Max(0f, seconds), 1f);
            _paused = false;
        }
        _system!.NotePlayed(this, clip!);
        _system.RefreshSource(this);
    }

    /// <summary>Plays <paramref name="clip"/> over whatever this source is playing, scaled by <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!CanSound(clip))
        {
            return;
        }
        lock (Gate)
        {
            var voice = _system!.RentVoice();
            voice.Start(clip, 0, 0, float.IsNaN(volumeScale) ? 0f : Math.Max(0f, volumeScale));
            _oneShots.Add(voice);
        }
        _system.NotePlayed(this, clip!);
        _system.RefreshSource(this);
    }

    /// <summary>Holds the sound and its one-shots where they are.</summary>
    public void Pause()
    {
        lock (Gate)
        {
            _paused = true;
        }
    }

    public void UnPause()
    {
        lock (Gate)
        {
            _paused = false;
        }
    }

    /// <summary>Ends the sound and its one-shots; the next play starts from the beginning.</summary>
    public void Stop()
    {
        lock (Gate)
        {
            _main.Halt();
            _seekFrames = -1;
            _paused = false;
            ReleaseOneShots();
        }
    }

    protected internal override void OnEnabled()
    {
        _system = Runtime.Current.System<AudioSystem>();
        _system.Register(this);
        if (_playOnAwake)
        {
            Play();
        }
    }

    protected internal override void OnDisabled()
    {
        Stop();
        _system?.Unregister(this);
    }

    /// <summary>Mixes this source's sounds into a block. Called by the audio system under its lock.</summary>
    internal void MixInto(Span<float> output, int frames, int outputRate, float master)
    {
        if (_paused || !_main.Active && _oneShots.Count == 0)
        {
            return;
        }
        var gain = _mute ? 0f : _volume * master;
        var left = gain * _mixLeft;
        var right = gain * _mixRight;
        var rate = _pitch * _mixRate;
        if (_main.Active && !_main.Render(output, frames, outputRate, left, right, rate, _loop))
        {
            _main.Halt();
        }
        for (var i = _oneShots.Count - 1; i >= 0; i--)
        {
            var voice = _oneShots[i];
            if (!voice.Render(output, frames, outputRate, left * voice.VolumeScale, right * voice.VolumeScale, rate, loop: false))
            {
                _oneShots[i] = _oneShots[^1];
                _oneShots.RemoveAt(_oneShots.Count - 1);
                _system!.ReturnVoice(voice);
            }
        }
    }

    /// <summary>Recomputes distance, direction and group gains for the listener's pose.</summary>
    internal void RefreshMix(Vector3 listenerPosition, Vector3 listenerRight)
    {
        var blend = _spatialBlend;
        var gain = 1f;
        var pan = 0f;
        if (blend > 0f)
        {
            var offset = Transform.Position - listenerPosition;
            var distance = offset.Length();
            gain = 1f + (DistanceGain(distance) - 1f) * blend;
            if (distance > 0.0001f)
            {
                pan = Vector3.Dot(offset / distance, listenerRight) * blend;
            }
        }
        var group = OutputGroup;
        if (group is not null)
        {
            gain *= group.EffectiveGain;
        }
        _mixLeft = gain * Math.Min(1f, 1f - pan);
        _mixRight = gain * Math.Min(1f, 1f + pan);
        _mixRate = group?.EffectivePitch ?? 1f;
    }

    private bool CanSound([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] AudioClip? clip)
    {
        if (!IsActiveAndEnabled || _system is null)
        {
            Log.Warning($"Cannot play sound on {this}: the source is disabled or inactive.");
            return false;
        }
        // A clip still decoding plays as soon as it is ready; one that cannot load stays silent.
        if (!clip.Exists() || !clip.LoadAudioData())
        {
            return false;
        }
        _system.NoteHeard(clip);
        return true;
    }

    /// <summary>Stamps the clips of this source's sounding voices, paused ones included. Called under the lock.</summary>
    internal void NoteVoicesHeard(double now)
    {
        if (_main.Active && _main.Clip is { } clip)
        {
            clip.LastHeard = now;
        }
        for (var i = 0; i < _oneShots.Count; i++)
        {
            if (_oneShots[i].Clip is { } shot)
            {
                shot.LastHeard = now;
            }
        }
    }

    private void StopMain()
    {
        lock (Gate)
        {
            _main.Halt();
            _seekFrames = -1;
        }
    }

    private void ReleaseOneShots()
    {
        foreach (var voice in _oneShots)
        {
            _system?.ReturnVoice(voice);
        }
        _oneShots.Clear();
    }
}
