/*
 * Gives the rest of the game static access to the audio manager, its sources, music and mixers.
 * Most calls go to the manager instance, a given source or the scene music, and do nothing when
 * that target is missing. Interface sounds, the gem ticks among them, go through PlayUISound,
 * which plays them on the manager's default source. Mixer and snapshot lookups are coroutines that
 * wait for the object cache and answer through callbacks, so callers must not expect a result at
 * once.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Audio;

public partial class CoreAudioManager
{
    public static CoreAudioSource? DefaultAudioSource => coreInstance.OrNull()?.defaultAudioSource;

    public static AudioMixerGroup? MasterMusicMixerGroup => coreInstance.OrNull()?.musicMixerGroup;

    public static AudioMixerGroup? MasterSoundMixerGroup => coreInstance.OrNull()?.sfxMixerGroup;

    public static AudioMixerGroup? GenericUIMixerGroup => coreInstance.OrNull()?.uiMixerGroup;

    public static string? CurrentMusicPath => CoreSceneMusic.CurrentClipPath;

    /// <summary>Plays another source's clip (or its random list) on the default source, unless sounds are off.</summary>
    public static void PlayUISound(CoreAudioSource? inSrc)
    {
        // The sound is skipped outright at a user volume of exactly 0, so no clip is requested for
        // it.
        if (inSrc is null || coreInstance.OrNull() is not { } manager || manager.defaultAudioSource.OrNull() is not { } source || manager.SoundVolume == 0f)
        {
            return;
        }
        var path = inSrc.bundledAssetsAudioClipPath;
        // Both entities need a CoreAudioRandom for a random sound. The default source then takes
        // over the other list, and the empty path leaves the choice to the pick that
        // ChooseRandomClip stores on the source; otherwise the single path is played.
        if (inSrc.Entity.GetComponent<CoreAudioRandom>() is { } list && source.Entity.GetComponent<CoreAudioRandom>() is { } own)
        {
            path = "";
            own.CopyFromPrefab(list);
        }
        source.Play(0f, path, inSrc.audioMixerName, inSrc.outputAudioMixerGroupName, 1f, null);
    }

    /// <summary>
    /// A null source makes this call and the wrappers below do nothing.
    /// </summary>
    public static void PlaySound(CoreAudioSource? inSrc, float inDelay = 0f, CoreAudioSource.OnFinishCallback? inOnFinish = null)
        => inSrc?.Play(inDelay, "", "", "", 1f, inOnFinish);

    public static void PlaySound(CoreAudioSource? inSrc, Vector3 inPosition, float inDelay) => inSrc?.PlayAtPosition(inPosition, inDelay);

    public static void PlaySoundAtPosition(CoreAudioSource? inSrc, Vector3 inPosition, float inDelay) => inSrc?.PlayAtPosition(inPosition, inDelay);

    public static void PlaySoundAtVolume(CoreAudioSource? inSrc, float inVolume, float inDelay) => inSrc?.Play(inDelay, "", "", "", inVolume, null);

    public static void StopSound(CoreAudioSource? inSrc) => inSrc?.Stop();

    public static void PauseSound(CoreAudioSource? inSrc) => inSrc?.Pause();

    public static void UnPauseSound(CoreAudioSource? inSrc) => inSrc?.Resume();

    public static void MuteSound(CoreAudioSource? inSource, bool inMute) => inSource?.Mute(inMute);

    /// <summary>
    /// With includeLooping false, a looping source counts as not playing even while it is heard.
    /// </summary>
    public static bool IsSoundPlaying(CoreAudioSource? inSrc, bool includeLooping)
        => inSrc is not null && inSrc.IsPlaying && (includeLooping || !inSrc.Loop);

    public static void PlayGemTick() => PlayUISound(coreInstance.OrNull()?.onGemTick);

    public static void PlayGemTickFinal() => PlayUISound(coreInstance.OrNull()?.onGemTickFinal);

    public static void PlayGemTickBonus() => PlayUISound(coreInstance.OrNull()?.onGemTickBonus);

    public static void PlayGemTickBonusFinal() => PlayUISound(coreInstance.OrNull()?.onGemTickBonusFinal);

    public static void TransitionMusic(string inMusicPath, string inMixer, string inMixerGroup)
        => CoreSceneMusic.Instance?.TransitionTo(inMusicPath, inMixer, inMixerGroup);

    public static void PauseMusic() => CoreSceneMusic.Pause();

    public static void ResumeMusic() => CoreSceneMusic.Resume();

    public static void StopMusic() => CoreSceneMusic.Stop();

    public static void AdjustVolumeForMovieStart()
    {
        if (coreInstance.OrNull() is { } manager)
        {
            // The user's sound volume is applied to the whole listener for the movie, and
            // AdjustVolumeForMovieEnd puts it back to full.
            AudioListener.Volume = manager.SoundVolume;
        }
    }

    public static void AdjustVolumeForMovieEnd() => AudioListener.Volume = 1f;

    public static void ExecuteEvent(Entity? inParent, CoreAudioEvent? inAudioEvent) => inAudioEvent?.Execute(inParent);

    /// <summary>Finds a mixer by name (the two global ones by their short names) and a group of exactly that name.</summary>
    public static IEnumerator GetMixer(string inMixerName, string inMixerGroupName, Entity? inParentObject, AudioMixerCallback? inMixerCallback, AudioMixerGroupCallback? inGroupCallback)
    {
        _ = inParentObject;
        // "UISounds" becomes "Audio/Mixers/AaaGlobal/UISounds" once MixerRoot is put in front, the
        // same path that InitCoroutine loads; any other name is taken as a path below MixerRoot.
        var name = inMixerName switch
        {
            "UISounds" => "AaaGlobal/UISounds",
            "Master" => "AaaGlobal/Master",
            _ => inMixerName,
        };
        // Lookups may start before the cache manager exists, so this waits a frame at a time
        // instead of failing.
        while (!CoreManagerBase<CoreObjectCacheManager>.coreInstance.Exists())
        {
            yield return null;
        }
        if (coreInstance.OrNull() is not { } manager)
        {
            // Neither callback runs on this exit. ResolveMixerSnapshot still answers, as its mixer
            // simply stays null.
            yield break;
        }
        AudioMixer? mixer = null;
        yield return CoreManagerBase<CoreObjectCacheManager>.coreInstance!.GetCachedObject<AudioMixer>(MixerRoot + name, manager.Entity, BundleLoadType.LoadAsset, BundleQueue.Default, m => mixer = m);
        AudioMixerGroup? group = null;
        if (mixer is not null && inMixerGroupName.Length > 0)
        {
            group = FindExact(mixer, inMixerGroupName);
        }
        // The group is answered before the mixer. Both callbacks run even when nothing was found,
        // so each must accept null.
        inGroupCallback?.Invoke(group);
        inMixerCallback?.Invoke(mixer);
    }

    public static IEnumerator ResolveMixerSnapshot(string inMixerName, string inSnapshotName, Entity? inParent, AudioMixerSnapshotCallback? inCallback)
    {
        AudioMixer? mixer = null;
        // The lookup runs on the global routine host and this coroutine waits for it, so the mixer
        // variable is filled before it is read below. Without a host the callback gets null.
        if (GCR.instance is { } host && host.StartRoutine(GetMixer(inMixerName, "", inParent, m => mixer = m, null)) is { } lookup)
        {
            yield return lookup;
        }
        inCallback?.Invoke(mixer?.FindSnapshot(inSnapshotName));
    }
}
