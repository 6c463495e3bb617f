using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Fernloft.Engine;
using Fernloft.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Fernloft.Desktop.Audio;

/// <summary>
/// Plays the engine's mix on the default sound device: a 48 kHz stereo float stream whose callback
/// pulls <see cref="AudioSystem.Mix"/> on the device's thread. With no usable device it falls back to
/// the silent dummy driver, which pulls in real time, so sounds still start and end on time. If even
/// that fails, the engine keeps its own clock. Create it before anything else starts SDL's audio.
/// </summary>
public sealed unsafe class SdlAudioOutput : IDisposable
{
    public const int SampleRate = 48_000;

    /// <summary>The device buffer asked for: 1024 frames, about 21 ms, so sounds start close to their events.</summary>
    public const int DeviceFrames = 1024;

    private const int BlockFrames = 2048;

    private readonly AudioSystem _system;
    private readonly float[] _block = new float[BlockFrames * 2];
    private GCHandle _self;
    private SDL_AudioStream* _stream;
    private bool _ownsSubsystem;
    private bool _disposed;

    public SdlAudioOutput(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        _system = runtime.System<AudioSystem>();
        _self = GCHandle.Alloc(this);
        // A driver named by the player (environment) or the caller (hint) is tried as it stands.
        if (string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_AUDIO_DRIVER)) && !SoundDeviceProbe.MayHaveOutput())
        {
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, "dummy");
        }
        if (!TryOpen())
        {
            Log.Warning($"No sound device ({SDL_GetError()}); playing silently through the dummy driver.");
            Close();
            // Override: a driver named in the environment has just failed.
            SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
            if (!TryOpen())
            {
                Log.Error($"Audio output could not open even the dummy driver: {SDL_GetError()}");
                Close();
                return;
            }
        }
        DriverName = SDL_GetCurrentAudioDriver() ?? "";
        SDL_AudioSpec spec;
        int frames;
        if (SDL_GetAudioDeviceFormat(SDL_GetAudioStreamDevice(_stream), &spec, &frames))
        {
            BufferFrames = frames;
        }
        _system.AttachDevice();
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>The SDL audio driver in use ("dummy" when silent); empty when nothing opened.</summary>
    public string DriverName { get; } = "";

    /// <summary>The frames the device buffers, as it reports them; 0 when unknown.</summary>
    public int BufferFrames { get; }

    public bool IsOpen => _stream != null;

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        var wasOpen = IsOpen;
        Close();
        if (wasOpen)
        {
            _system.DetachDevice();
        }
        if (_self.IsAllocated)
        {
            _self.Free();
        }
    }

    private bool TryOpen()
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_AUDIO) == 0)
        {
            if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            {
                return false;
            }
            _ownsSubsystem = true;
        }
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = 2, freq = SampleRate };
        _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Pull, GCHandle.ToIntPtr(_self));
        return _stream != null;
    }

    private void Close()
    {
        if (_stream != null)
        {
            // Destroying the stream closes its device and waits out a running callback.
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
        if (_ownsSubsystem)
        {
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _ownsSubsystem = false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Pull(IntPtr user, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        try
        {
            if (GCHandle.FromIntPtr(user).Target is SdlAudioOutput output)
            {
                output.Fill(stream, additionalBytes);
            }
        }
        catch (Exception e)
        {
            // An exception must not cross into native code; the device keeps pulling.
            Log.Exception(e, "mixing audio for the device");
        }
    }

    private void Fill(SDL_AudioStream* stream, int bytes)
    {
        var frames = bytes / (2 * sizeof(float));
        while (frames > 0)
        {
            var count = Math.Min(frames, BlockFrames);
            _system.Mix(_block.AsSpan(0, count * 2), SampleRate);
            fixed (float* samples = _block)
            {
                SDL_PutAudioStreamData(stream, (IntPtr)samples, count * 2 * sizeof(float));
            }
            frames -= count;
        }
    }
}
