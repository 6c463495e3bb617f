/*
 * Lets code run routines that must outlive a scene or a disabled component, as ManagedBehaviour
 * does for its registration. The getter makes the host on demand, but returns null without a
 * current runtime or during quitting, so callers must handle null.
 */
using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>The global routine host: one object kept across scenes, made on first use; nothing once quitting.</summary>
[NothingPlaces("made at run time on first use, on an object kept across scenes")]
public sealed class GCR : Behaviour
{
    private static readonly RuntimeSlot<GCR?> _instanceSlot = new();
    private static GCR? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }
    private bool _quitting;

    public static GCR? instance
    {
        get
        {
            if (_instance.Exists() && _instance._quitting)
            {
                return null;
            }
            if (!Engine.Runtime.HasCurrent || Engine.Runtime.Current.IsQuitting)
            {
                return null;
            }
            // Exists also rejects a destroyed host, so a new one is made in its place.
            if (!_instance.Exists())
            {
                var entity = new Entity("GlobalCoroutineObject");
                entity.KeepAcrossScenes();
                _instance = entity.AddComponent<GCR>();
            }
            return _instance;
        }
    }

    protected override void OnQuit() => _quitting = true;
}
