using Fernloft.Engine.Audio;

namespace Fernloft.Game.Audio;

public partial class CoreAudioManager
{
    /// <summary>Answers a mixer lookup with the mixer found, or none.</summary>
    public delegate void AudioMixerCallback(AudioMixer? inMixer);

    /// <summary>Answers a mixer lookup with the group found, or none.</summary>
    public delegate void AudioMixerGroupCallback(AudioMixerGroup? inGroup);

    /// <summary>Answers a snapshot lookup with the snapshot found, or none.</summary>
    public delegate void AudioMixerSnapshotCallback(AudioMixerSnapshot? inSnapshot);
}
