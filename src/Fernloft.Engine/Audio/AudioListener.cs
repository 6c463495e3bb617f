using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Audio;

/// <summary>
/// The ears of the scene: spatial sounds are heard from this object's position and facing. One
/// listener counts at a time, the one enabled last. Global volume and pause belong to the whole mix.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("AudioListener")]
public sealed class AudioListener : Behaviour
{
    /// <summary>Linear gain over everything heard, 0..1.</summary>
    public static float Volume
    {
        get => Runtime.Current.System<AudioSystem>().Volume;
        set => Runtime.Current.System<AudioSystem>().Volume = value;
    }

    /// <summary>Holds every sound where it is; they go on when cleared.</summary>
    public static bool Paused
    {
        get => Runtime.Current.System<AudioSystem>().Paused;
        set => Runtime.Current.System<AudioSystem>().Paused = value;
    }

    protected internal override void OnEnabled() => Runtime.Current.System<AudioSystem>().Listener = this;

    protected internal override void OnDisabled()
    {
        var system = Runtime.Current.System<AudioSystem>();
        if (system.Listener == this)
        {
            system.Listener = null;
        }
    }
}
