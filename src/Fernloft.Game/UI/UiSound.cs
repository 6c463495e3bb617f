using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;

namespace Fernloft.Game.UI;

/// <summary>Plays an interface sound through the audio manager when a control or window has one; a missing source is skipped.</summary>
internal static class UiSound
{
    public static void Play(CoreAudioSource? source) => CoreAudioManager.PlayUISound(source.OrNull());
}
