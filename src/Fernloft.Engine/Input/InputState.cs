using System.Numerics;

namespace Fernloft.Engine.Input;

/// <summary>
/// The frame's input. Hosts queue events at any time; each frame takes the queue whole, so a press and
/// a release inside one frame both show: the key reads as pressed and as released in that frame.
/// </summary>
public sealed class InputState
{
    private readonly object _gate = new();
    private readonly List<InputEvent> _queued = new();
    private readonly List<InputEvent> _frame = new();
    private readonly bool[] _held = new bool[(int)Key.Count];
    private readonly long[] _downFrame = new long[(int)Key.Count];
    private readonly long[] _upFrame = new long[(int)Key.Count];
    private readonly bool[] _pointerHeld = new bool[3];
    private readonly long[] _pointerDownFrame = new long[3];
    private readonly long[] _pointerUpFrame = new long[3];
    private long _frameNumber;

    /// <summary>Safe to call from any thread.</summary>
    public void Enqueue(InputEvent e)
    {
        lock (_gate)
        {
            _queued.Add(e);
        }
    }

    /// <summary>This frame's events in arrival order, for the interface's event system.</summary>
    public IReadOnlyList<InputEvent> FrameEvents => _frame;

    public Vector2 PointerPosition { get; private set; }

    public Vector2 WheelDelta { get; private set; }

    public string FrameText { get; private set; } = "";

    /// <summary>When false, key and pointer queries answer nothing (the reset after a window closes).</summary>
    public bool Enabled { get; set; } = true;

    public bool IsHeld(Key key) => Enabled && _held[(int)key];

    public bool WasPressed(Key key) => Enabled && _downFrame[(int)key] == _frameNumber;

    public bool WasReleased(Key key) => Enabled && _upFrame[(int)key] == _frameNumber;

    public bool IsPointerHeld(int button = 0) => Enabled && _pointerHeld[button];

    public bool WasPointerPressed(int button = 0) => Enabled && _pointerDownFrame[button] == _frameNumber;

    public bool WasPointerReleased(int button = 0) => Enabled && _pointerUpFrame[button] == _frameNumber;

    /// <summary>Forgets held keys and buttons, so nothing pressed before reads as still down.</summary>
    public void ResetHeld()
    {
        Array.Clear(_held);
        Array.Clear(_pointerHeld);
    }

    internal void BeginFrame(long frame)
    {
        _frameNumber = frame;
        _frame.Clear();
        lock (_gate)
        {
            _frame.AddRange(_queued);
            _queued.Clear();
        }
        var wheel = Vector2.Zero;
        var text = "";
        foreach (var e in _frame)
        {
            switch (e.Kind)
            {
                case InputEventKind.KeyDown:
                    if (!_held[(int)e.Key])
                    {
                        _downFrame[(int)e.Key] = frame;
                    }
                    _held[(int)e.Key] = true;
                    break;
                case InputEventKind.KeyUp:
                    _held[(int)e.Key] = false;
                    _upFrame[(int)e.Key] = frame;
                    break;
                case InputEventKind.PointerDown:
                    PointerPosition = e.Position;
                    _pointerHeld[Button(e)] = true;
                    _pointerDownFrame[Button(e)] = frame;
                    break;
                case InputEventKind.PointerUp:
                    PointerPosition = e.Position;
                    _pointerHeld[Button(e)] = false;
                    _pointerUpFrame[Button(e)] = frame;
                    break;
                case InputEventKind.PointerMove:
                    PointerPosition = e.Position;
                    break;
                case InputEventKind.Wheel:
                    wheel += e.Wheel;
                    break;
                case InputEventKind.Text:
                    text += e.Text;
                    break;
            }
        }
        WheelDelta = wheel;
        FrameText = text;
    }

    private static int Button(InputEvent e) => Math.Clamp(e.Button, 0, 2);
}
