using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine;

/// <summary>
/// One running engine: scenes, clocks, routines, input, subsystems and the frame loop. The host
/// (a desktop window or a headless test) owns it, gives it time and input, and takes its draw list.
/// </summary>
public sealed partial class Runtime : IDisposable
{
    // The runtime flows with the work it starts (tasks, thread-pool items, threads), and is mirrored into a
    // thread static whenever a thread's flow changes, so that reading it costs no more than a field.
    private static readonly AsyncLocal<Runtime?> _flowing = new(static change => _threadCurrent = change.CurrentValue);
    [ThreadStatic]
    private static Runtime? _threadCurrent;
    private static Runtime? _processCurrent;
    private static int _open;

    private readonly List<EngineSystem> _systems = new();

    // What the frame walks: replaced, never changed, when a system is added, so a system made during a phase joins the next one.
    private EngineSystem[] _systemOrder = Array.Empty<EngineSystem>();
    private readonly Dictionary<Type, EngineSystem> _systemsByType = new();
    private readonly Runtime? _previousThreadCurrent;
    private bool _disposed;

    public Runtime(IHost host, bool processWide = false)
    {
        Interlocked.Increment(ref _open);
        // What the starting flow set up outside any game (a service, an address, a switch) is where this game starts.
        if (SlotTable.DetachedIfAny is { } setUp)
        {
            Slots.TakeFrom(setUp);
        }
        Host = host;
        Time = new FrameTime();
        Scenes = new SceneManager(this);
        Lifecycle = new Lifecycle(this);
        Destruction = new DestructionQueue();
        Routines = new RoutineScheduler(this);
        Input = new InputState();
        Screen = new ScreenState();
        Quality = new QualitySettings(Screen);
        Random = new RandomSource(host.RandomSeed);
        EffectsRandom = new RandomSource(unchecked(host.RandomSeed * 31 + 7));
        Preferences = new Preferences(Path.Combine(host.DataFolder, "preferences.json"));
        _previousThreadCurrent = _flowing.Value;
        _flowing.Value = this;
        if (processWide)
        {
            _processCurrent = this;
            SlotTable.ShareDetachedWithProcess();
        }
    }

    /// <summary>Games made and not yet closed in this process: one on the desktop, many in a test run.</summary>
    public static int OpenCount => Volatile.Read(ref _open);

    /// <summary>The runtime of this thread, or else of the process.</summary>
    public static Runtime Current => _threadCurrent ?? _processCurrent
        ?? throw new InvalidOperationException("No engine runtime is running on this thread.");

    public static bool HasCurrent => _threadCurrent is not null || _processCurrent is not null;

    /// <summary>The runtime of this thread, or else of the process; null outside any.</summary>
    public static Runtime? CurrentOrNull => _threadCurrent ?? _processCurrent;

    /// <summary>The game state that code reaches through statics: one table per runtime.</summary>
    internal SlotTable Slots { get; } = new();

    /// <summary>
    /// Makes this runtime current for the calling flow until the answer is disposed: a host that drives
    /// several runtimes from one thread enters each before giving it time.
    /// </summary>
    public Entered Enter()
    {
        var previous = _flowing.Value;
        if (previous == this && _threadCurrent == this)
        {
            return default;
        }
        _flowing.Value = this;
        return new Entered(previous, true);
    }

    /// <summary>Restores the runtime that was current before <see cref="Enter"/>.</summary>
    public readonly struct Entered : IDisposable
    {
        private readonly Runtime? _previous;
        private readonly bool _changed;

        internal Entered(Runtime? previous, bool changed)
        {
            _previous = previous;
            _changed = changed;
        }

        public void Dispose()
        {
            if (_changed)
            {
                _flowing.Value = _previous;
            }
        }
    }

    public IHost Host { get; }

    public FrameTime Time { get; }

    public SceneManager Scenes { get; }

    internal Lifecycle Lifecycle { get; }

    internal DestructionQueue Destruction { get; }

    public RoutineScheduler Routines { get; }

    public InputState Input { get; }

    public ScreenState Screen { get; }

    public RandomSource Random { get; }

    /// <summary>Random numbers for effects alone, so that what is drawn never changes what a seed plays.</summary>
    public RandomSource EffectsRandom { get; }

    public QualitySettings Quality { get; }

    public Preferences Preferences { get; }

    /// <summary>The frame's drawing, rebuilt each frame for the host to render.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>Exceptions swallowed while this runtime was current; read through <see cref="Log.TakeSwallowed"/>.</summary>
    internal List<Exception> SwallowedExceptions { get; } = new();

    /// <summary>True once quitting has begun; nothing new should be created.</summary>
    public bool IsQuitting { get; private set; }

    /// <summary>The subsystem of this type, created and ordered on first use.</summary>
    public T System<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var known))
        {
            return (T)known;
        }
        var system = new T { Runtime = this };
        _systemsByType[typeof(T)] = system;
        var index = 0;
        while (index < _systems.Count && _systems[index].Order <= system.Order)
        {
            index++;
        }
        _systems.Insert(index, system);
        _systemOrder = _systems.ToArray();
        return system;
    }

    public T? FindSystem<T>() where T : EngineSystem
        => _systemsByType.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>Pause notice (window hidden or closing) to every active behaviour.</summary>
    public void NotifyPause(bool paused) => Lifecycle.Broadcast(paused ? static b => b.OnPause(true) : static b => b.OnPause(false));

    public void NotifyFocus(bool focused) => Lifecycle.Broadcast(focused ? static b => b.OnFocus(true) : static b => b.OnFocus(false));

    /// <summary>Quits: every quit hook first, then the teardown of every scene with its disable and destruction hooks.</summary>
    public void Quit()
    {
        if (IsQuitting)
        {
            return;
        }
        IsQuitting = true;
        Lifecycle.Broadcast(static b => b.OnQuit());
        foreach (var scene in Scenes.AllScenesIncludingKept())
        {
            foreach (var root in scene.GetRoots())
            {
                Destruction.DestroyImmediately(root);
            }
        }
        Destruction.ProcessAll();
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        Interlocked.Decrement(ref _open);
        // A game closed without quitting first (a host torn down, a test's game restarted on its save) still
        // finishes the files it queued: the next start on the same folder reads what this one last wrote.
        if (!Background.Drain(TimeSpan.FromSeconds(30)))
        {
            Log.Warning("Background work was still running when the game closed.");
        }
        foreach (var system in _systems)
        {
            try
            {
                system.Shutdown();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"shutting down {system.GetType().Name}");
            }
        }
        if (_flowing.Value == this)
        {
            // A game closed while this one ran is not handed back: the flow returns to the last one still open.
            var previous = _previousThreadCurrent;
            while (previous is { _disposed: true })
            {
                previous = previous._previousThreadCurrent;
            }
            _flowing.Value = previous;
        }
        if (_processCurrent == this)
        {
            _processCurrent = null;
        }
    }
}
