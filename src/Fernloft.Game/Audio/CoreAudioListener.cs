using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Audio;

/// <summary>
/// Marks where the ears are: the audio manager's one listener follows the marker that started last.
/// </summary>
public sealed class CoreAudioListener : Behaviour
{
    private static readonly RuntimeSlot<CoreAudioListener?> _instanceSlot = new();
    private static CoreAudioListener? _instance
    {
        get => _instanceSlot.Value;
        set => _instanceSlot.Value = value;
    }

    public bool matchRotation;

    public static CoreAudioListener? Current => _instance.OrNull();

    /// <summary>Moves the listener to the current marker, and turns it too when the marker asks.</summary>
    public static void UpdateListenerTransform(Transform? inTransform)
    {
        if (_instance.OrNull() is not { } marker || inTransform is null)
        {
            return;
        }
        inTransform.Position = marker.Transform.Position;
        if (marker.matchRotation)
        {
            inTransform.Rotation = marker.Transform.Rotation;
        }
    }

    protected override void OnStarted() => _instance = this;

    // An old marker going away must not take the current one's place with it.
    protected override void OnDestroyed()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }
}
