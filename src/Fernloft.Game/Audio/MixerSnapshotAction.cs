using Fernloft.Engine.Audio;

namespace Fernloft.Game.Audio;

/// <summary>One snapshot move of an audio event: the referenced snapshot names the mixer, the name the snapshot.</summary>
[Serializable]
public sealed class MixerSnapshotAction
{
    public AudioMixerSnapshot? snapshot;
    public float transitionTime = 0.5f;
    public string snapshotName = "";
}
