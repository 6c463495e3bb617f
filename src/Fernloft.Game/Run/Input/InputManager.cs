using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>
/// Turns touches, mouse drags and a few keys into the run's gestures and sends each one as
/// "OnInputAction". Distances are inches of screen, so a swipe needs the same travel on every screen.
/// One touch gives exactly one gesture: a swipe once a held drag passes the held bar, or on release a
/// swipe past the release bar and a tap for anything shorter. Runs also while time stands still.
/// </summary>
public sealed partial class InputManager : SingletonManagerBase<InputManager>
{
    private readonly float _minSwipeDistance = 0.2f;
    private readonly float _swipeThreshold = 0.5f;
    private Vector3 _startTouchPos;
    private Vector3 _endTouchPos;
    private bool _touchStarted;
    private VelkGameManager? _gameManager;

    /// <summary>Inches a drag must cover to count as a swipe when the touch is released.</summary>
    public float MinSwipeDistance => _minSwipeDistance;

    /// <summary>Inches a drag must cover to count as a swipe while the touch is still held.</summary>
    public float SwipeThreshold => _swipeThreshold;

    public float DPI { get; private set; }

    /// <summary>The run controller of the loaded level, looked up again once the cached one has gone.</summary>
    public VelkGameManager? gameManager => _gameManager.OrNull() ?? (_gameManager = VelkGameManager.instance);

    /// <summary>The current screen height over the device's native one; below 1 at a reduced resolution.</summary>
    public float SwipeScale
    {
        get
        {
            var screen = Runtime.Current.Screen;
            var native = CorePlatformManager.DeviceResolution is { } resolution ? resolution.Y : screen.Height;
            return native > 0f ? screen.Height / native : 1f;
        }
    }

    /// <summary>True while a touch is being followed towards its gesture.</summary>
    public bool TouchStarted => _touchStarted;

    public override void MStart() => DPI = SharedUtils.GetDPI();

    public override void MUpdate()
    {
        var input = Runtime.Current.Input;
        if (!input.Enabled)
        {
            return;
        }
        UpdatePointer(input);
        UpdateKeys();
    }

    public void SendInputMessage(InputAction inAction)
        => CoreMessageManager.SendMessage(VelkEventID.OnInputAction, new InputMessage(inAction));

    // A touch cut off by a lost focus would otherwise turn later hovering into a swipe.
    protected override void OnFocus(bool focused)
    {
        if (!focused)
        {
            _touchStarted = false;
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            _touchStarted = false;
        }
    }

    private void UpdatePointer(InputState input)
    {
        if (!input.WasPointerPressed(0))
        {
            if (_touchStarted)
            {
                Evaluate(input.PointerPosition, input.WasPointerReleased(0));
            }
            return;
        }
        // Read the frame's events in order: a press and its release can share one frame (a quick click).
        var events = input.FrameEvents;
        var uiSelected = Runtime.Current.System<UiSystem>().Selected is not null;
        for (var i = 0; i < events.Count; i++)
        {
            var e = events[i];
            if (e.Button != 0)
            {
                continue;
            }
            if (e.Kind == InputEventKind.PointerDown)
            {
                _touchStarted = !uiSelected;
                if (_touchStarted)
                {
                    _startTouchPos = new Vector3(e.Position, 0f);
                }
            }
            else if (e.Kind == InputEventKind.PointerUp && _touchStarted)
            {
                Evaluate(e.Position, released: true);
            }
        }
    }

    private void Evaluate(Vector2 pointer, bool released)
    {
        _endTouchPos = new Vector3(pointer, 0f);
        var dx = _endTouchPos.X - _startTouchPos.X;
        var dy = _endTouchPos.Y - _startTouchPos.Y;
        var bar = (released ? _minSwipeDistance : _swipeThreshold) * DPI * SwipeScale;
        var gesture = Classify(dx, dy, bar);
        if (released && gesture == InputAction.None)
        {
            gesture = InputAction.Tap;
        }
        if (gesture != InputAction.None)
        {
            _touchStarted = false;
            SendInputMessage(gesture);
        }
    }

    /// <summary>The swipe along the dominant axis past the bar; a tie counts as horizontal.</summary>
    internal static InputAction Classify(float dx, float dy, float bar)
    {
        if (MathF.Abs(dx) >= MathF.Abs(dy))
        {
            return dx < -bar ? InputAction.SwipeLeft : dx > bar ? InputAction.SwipeRight : InputAction.None;
        }
        return dy < -bar ? InputAction.SwipeDown : dy > bar ? InputAction.SwipeUp : InputAction.None;
    }

    private void UpdateKeys()
    {
        if (Keyboard.WasPressed(Key.Space))
        {
            SendInputMessage(InputAction.Tap);
        }
        if (Keyboard.WasPressed(Key.Left) || Keyboard.WasPressed(Key.A))
        {
            SendInputMessage(InputAction.SwipeLeft);
        }
        if (Keyboard.WasPressed(Key.Right) || Keyboard.WasPressed(Key.D))
        {
            SendInputMessage(InputAction.SwipeRight);
        }
        if (Keyboard.WasPressed(Key.Down) || Keyboard.WasPressed(Key.S))
        {
            SendInputMessage(InputAction.SwipeDown);
        }
        if (Keyboard.WasPressed(Key.Up) || Keyboard.WasPressed(Key.W))
        {
            SendInputMessage(InputAction.SwipeUp);
        }
    }
}
