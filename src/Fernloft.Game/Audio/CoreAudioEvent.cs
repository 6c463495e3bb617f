/*
 * Fires an authored cue in two independent halves. Execute starts one global routine per snapshot
 * entry, which finds the snapshot by mixer and name and moves to it, and then asks the default
 * source for each sound without waiting for those lookups. Without a default source the snapshots
 * still move.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Audio;

/// <summary>An authored bundle of sounds played on the default source and snapshots moved to.</summary>
[Serializable]
public sealed class CoreAudioEvent
{
    public PlaySoundAction?[]? soundsToPlay;
    public MixerSnapshotAction?[]? mixerSnapshots;

    /// <summary>Starts the snapshot lookups, then requests the sounds; the snapshots move when their lookups answer.</summary>
    public void Execute(Entity? inParent)
    {
        if (mixerSnapshots is not null)
        {
            foreach (var entry in mixerSnapshots)
            {
                if (entry is null)
                {
                    continue;
                }
                // The snapshot reference only supplies its mixer's name; the snapshot itself is
                // looked up again by snapshotName.
                var mixerName = entry.snapshot?.Mixer.Name ?? "";
                var seconds = entry.transitionTime;
                GCR.instance?.StartRoutine(CoreAudioManager.ResolveMixerSnapshot(mixerName, entry.snapshotName, inParent, s => s?.TransitionTo(seconds)));
            }
        }
        if (soundsToPlay is null || CoreAudioManager.DefaultAudioSource is not { } source)
        {
            return;
        }
        foreach (var sound in soundsToPlay)
        {
            if (sound is null || sound.audioClipBundledAssetPath.Length == 0)
            {
                continue;
            }
            if (sound.outputAudioMixerGroupName.Length == 0)
            {
                // A sound that names no group uses the default source's own mixer name, and its
                // own audioMixerName is ignored.
                source.Play(0f, sound.audioClipBundledAssetPath, source.audioMixerName, "", 1f, null);
            }
            else
            {
                source.Play(0f, sound.audioClipBundledAssetPath, sound.audioMixerName, sound.outputAudioMixerGroupName, 1f, null);
            }
        }
    }
}
