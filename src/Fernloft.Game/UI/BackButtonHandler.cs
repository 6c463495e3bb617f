using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>
/// The stack of Back actions: windows push theirs when they open and pop it when they have closed. Escape
/// runs the top action, at most once per 0.25 s of real time; a press that finds nothing to run costs nothing.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("BackButtonHandler")]
[NothingPlaces("made at run time on first use, on an object kept across scenes")]
public sealed class BackButtonHandler : Behaviour
{
    public const float BackButtonMinimumTime = 0.25f;

    private static readonly RuntimeSlot<BackButtonHandler?> _instanceSlot = new();
    private static BackButtonHandler? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }
    private readonly List<Action> _stack = new();
    private float _lastBackButtonTime = float.MinValue;

    /// <summary>The handler, found in the scene or made (kept across scenes) when there is none.</summary>
    public static BackButtonHandler? instance
    {
        get
        {
            if (_instance.Exists() || !Runtime.HasCurrent)
            {
                return _instance.OrNull();
            }
            _instance = Runtime.Current.FindComponent<BackButtonHandler>();
            if (!_instance.Exists())
            {
                var entity = new Entity("BackButtonHandler");
                entity.KeepAcrossScenes();
                _instance = entity.AddComponent<BackButtonHandler>();
            }
            return _instance;
        }
    }

    /// <summary>The actions, the top last.</summary>
    public IReadOnlyList<Action> Stack => _stack;

    /// <summary>Moves the action to the top; an equal action (same method, same object) never stands twice.</summary>
    public static void Push(Action onBackButton)
    {
        var handler = instance;
        if (handler is null)
        {
            return;
        }
        handler._stack.Remove(onBackButton);
        handler._stack.Add(onBackButton);
    }

    /// <summary>
    /// A window's action to the top, but kept beneath the actions of open windows drawn in front of it (a
    /// higher layer): a window opening again behind a popup must not take Back away from that popup.
    /// </summary>
    public static void PushWindow(Action onBackButton, UILayer layer)
    {
        var handler = instance;
        if (handler is null)
        {
            return;
        }
        var stack = handler._stack;
        stack.Remove(onBackButton);
        var at = stack.Count;
        while (at > 0 && stack[at - 1].Target is UI_Window front && front.Exists() && front.IsOpenOrOpening && front.UILayer > layer)
        {
            at--;
        }
        stack.Insert(at, onBackButton);
    }

    public static void Pop(Action onBackButton) => instance?._stack.Remove(onBackButton);

    protected override void OnCreated()
    {
        if (!_instance.Exists())
        {
            _instance = this;
        }
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    protected override void OnFrame()
    {
        if (!Runtime.Current.Input.WasPressed(Key.Escape) || _stack.Count == 0)
        {
            return;
        }
        var now = Time.RealNow;
        if (now < _lastBackButtonTime + BackButtonMinimumTime)
        {
            return;
        }
        _lastBackButtonTime = now;
        _stack[^1].Invoke();
    }
}
