using Fernloft.Engine.Audio;

namespace Fernloft.Game.Audio;

/// <summary>One sound of an audio event, named by its clip path and its mixer and group names.</summary>
[Serializable]
public sealed class PlaySoundAction
{
    public AudioClip? audioClip;
    public AudioMixerGroup? outputMixerGroup;
    public string audioClipBundledAssetPath = "";
    public string audioMixerName = "";
    public string outputAudioMixerGroupName = "";
}
