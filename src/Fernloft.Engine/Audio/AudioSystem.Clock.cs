namespace Fernloft.Engine.Audio;

public sealed partial class AudioSystem
{
    private const int ClockBlockFrames = 1024;

    private readonly float[] _clockBlock = new float[ClockBlockFrames * 2];
    private int _devices;
    private bool _clockStarted;
    private double _clockStart;
    private long _clockFrames;
    private int _clockRate = DefaultSampleRate;
    private CapturedAudio? _capture;

    /// <summary>A host device now pulls <see cref="Mix"/>; until it detaches, the system stops clocking the mix itself.</summary>
    public void AttachDevice()
    {
        lock (Gate)
        {
            _devices++;
        }
    }

    /// <summary>The device has stopped pulling; the system clocks the mix itself again from the next frame.</summary>
    public void DetachDevice()
    {
        lock (Gate)
        {
            _devices = Math.Max(0, _devices - 1);
            _clockStarted = false;
        }
    }

    internal void AttachCapture(CapturedAudio capture)
    {
        _capture = capture;
        _clockRate = capture.SampleRate;
        _clockStarted = false;
    }

    internal void DetachCapture(CapturedAudio capture)
    {
        if (_capture == capture)
        {
            _capture = null;
        }
    }

    /// <summary>Frames the system's own clock has mixed since it (re)started.</summary>
    internal long ClockFrames => _clockFrames;

    protected internal override void EndFrame()
    {
        if (_devices > 0)
        {
            return;
        }
        var t = Runtime.Time;
        if (!_clockStarted)
        {
            // The clock starts where this frame began, so sounds started in it are mixed from their start.
            _clockStarted = true;
            _clockStart = t.RealTime - t.UnscaledDelta;
            _clockFrames = 0;
        }
        var target = (long)Math.Round((t.RealTime - _clockStart) * _clockRate);
        while (_clockFrames < target)
        {
            var frames = (int)Math.Min(ClockBlockFrames, target - _clockFrames);
            var block = _clockBlock.AsSpan(0, frames * 2);
            Mix(block, _clockRate);
            _capture?.Append(block);
            _clockFrames += frames;
        }
    }
}
