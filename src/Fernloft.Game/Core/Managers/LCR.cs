/*
 * Offers a routine host for work that should end with the current scene. The getter makes a new
 * one when the last was destroyed, unless quitting is set or no runtime exists.
 */
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>A scene-local routine host, made on first use and gone with its scene.</summary>
public static class LCR
{
    private static readonly RuntimeSlot<bool> quittingSlot = new();
    public static bool quitting
    {
        get => quittingSlot.Value;
        set => quittingSlot.Value = value;
    }
    private static readonly RuntimeSlot<RoutineHost?> _instanceSlot = new();
    private static RoutineHost? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public static Behaviour? instance
    {
        get
        {
            if (!_instance.Exists() && !quitting && Engine.Runtime.HasCurrent)
            {
                _instance = new Entity("LocalCoroutineObject").AddComponent<RoutineHost>();
            }
            // Turns a destroyed host into a plain null, so callers can use ?. on the result; a
            // live host is still returned while quitting is set.
            return _instance.OrNull();
        }
    }

    /// <summary>A bare component that only hosts routines.</summary>
    [NothingPlaces("made at run time on first use, on an object of the current scene")]
    public sealed class RoutineHost : Behaviour
    {
    }
}
