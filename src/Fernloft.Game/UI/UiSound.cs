using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI;

/// <summary>Plays an interface sound when a control or window has one; a missing source is skipped.</summary>
internal static class UiSound
{
    public static void Play(AudioSource? source)
    {
        if (source.Exists())
        {
            source.Play();
        }
    }
}
