/*
 * Plays the run's effects for static callers, which look up the current manager at each call and
 * play nothing when there is none. Sounds take one of two routes: PlaySFXSound plays a sound
 * through its own voices, and PlayOneOffSound borrows the manager's shared voice and takes just
 * the clip path and routing names from the sound. Both stay silent at a sound volume of zero. The
 * named methods pick a field, list entry or on/off pair and hand it to one route. Init must have
 * run first, because it swaps the templates of the first route for playable instances.
 */
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Game.Audio;

public sealed partial class VelkAudioManager
{
    /// <summary>The game's effect path: plays the sound through its own voices unless sounds are off.</summary>
    public static void PlaySFXSound(CoreAudioSource? inSound)
    {
        if (instance.OrNull() is { } manager && manager.SoundVolume > 0f)
        {
            // A null sound is not filtered here: callers whose lookup found nothing, such as SetAt
            // out of range, rely on PlaySound receiving that null.
            PlaySound(inSound, 0f, null);
        }
    }

    /// <summary>Plays a short sound's clip on the shared one-off voice, routed as that sound names.</summary>
    public static void PlayOneOffSound(CoreAudioSource? inSound)
    {
        // The sound passed in is read as data and is never itself played, which is why Init makes
        // no instances for the sounds that come this way.
        if (inSound is null || instance.OrNull() is not { } manager || manager._oneOffSource.OrNull() is not { } voice || manager.SoundVolume <= 0f)
        {
            return;
        }
        voice.Play(0f, inSound.bundledAssetsAudioClipPath, inSound.audioMixerName, inSound.outputAudioMixerGroupName, 1f, null);
    }

    /// <summary>
    /// Switching off plays a second sound and does not stop the first, so the on sound has to end
    /// by itself.
    /// </summary>
    public static void PlaySpeedBoost(bool on) => OnOff(on, static m => m._speedBoostOn, static m => m._speedBoostOff);

    public static void PlayShield(bool on) => OnOff(on, static m => m._shieldOn, static m => m._shieldOff);

    public static void PlaySpringShoes(bool on) => OnOff(on, static m => m._springShoesOn, static m => m._springShoesOff);

    public static void PlayMagnet(bool on) => OnLoopOff(on, static m => m._magnetOn, static m => m._magnetLoop, static m => m._magnetOff);

    public static void PlayMultiplier(bool on) => OnLoopOff(on, static m => m._multiplierOn, static m => m._multiplierLoop, static m => m._multiplierOff);

    public static void PlayTractorBeam(bool on) => OnLoopOff(on, static m => m._tractorBeamOn, static m => m._tractorBeamLoop, static m => m._tractorBeamOff);

    public static void PlayMagnetize() => PlaySFXSound(instance.OrNull()?._magnetize);

    public static void PlaySpringShoesJump() => PlaySFXSound(instance.OrNull()?._springShoesJump);

    public static void PlayCoinHorde() => PlaySFXSound(instance.OrNull()?._coinHorde);

    /// <summary>A coin: the doubled sound for a cloned coin, else the sequence entry at the chain, rising.</summary>
    public static void Coin(Transform? inCoinTransform, bool inAllowSequence, bool isCloned, int inChainCount)
    {
        _ = inCoinTransform;
        if (instance.OrNull() is not { } manager)
        {
            return;
        }
        if (isCloned)
        {
            PlaySFXSound(manager._coinX2);
            return;
        }
        // The array is filled by Init, so a coin taken before that, or with no coin prefabs set,
        // is silent.
        var sources = manager._coinAudioSources;
        if (sources is null || sources.Length == 0)
        {
            return;
        }
        // The chain count is held inside the array, so long chains repeat the last entry: with 8
        // sounds, a count of 3 gives entry 3, 12 gives 7 and -1 gives 0. Without a sequence it is
        // entry 0 each time.
        _coinSequenceIndex = inAllowSequence ? Math.Clamp(inChainCount, 0, sources.Length - 1) : 0;
        PlaySFXSound(sources[_coinSequenceIndex]);
    }

    public static void PlayStartled() => PlayOneOffSound(instance.OrNull()?._playerStartled);

    public static void PlayWorry() => PlayOneOffSound(instance.OrNull()?._petWorried);

    public static void PlayDeathSfx(DeathType inType, bool isOverWater)
    {
        if (instance.OrNull() is not { } m)
        {
            return;
        }
        // Water matters only for a fall. A death type without its own case gets the general death
        // sound, so a new type is heard without a change here.
        PlayOneOffSound(inType switch
        {
            DeathType.Fall => isOverWater ? m._playerDeathSplash : m._playerDeathFall,
            DeathType.CameraSplat => m._playerDeathCamera,
            _ => m._playerDeath,
        });
    }

    public static void PlayFrontCollisionSound(int inMaterialPosition) => PlaySFXSound(SetAt(inMaterialPosition)?.FrontHitSound);

    public static void PlaySideCollisionSound(int inMaterialPosition) => PlaySFXSound(SetAt(inMaterialPosition)?.SideHitSound);

    public static void PlayFootstepSound(int inMaterialPosition) => PlaySFXSound(SetAt(inMaterialPosition)?.FootstepSound);

    /// <summary>Gesture sound by action position; the right swipe shares the left one's entry.</summary>
    public static void PlaySwipe(int inActionPosition, bool isSwipeRight)
    {
        if (instance.OrNull() is not { } m)
        {
            return;
        }
        // Entry 0 serves the right swipe whatever position is passed. Other gestures use their own
        // position, and one outside the list is ignored.
        var at = isSwipeRight ? 0 : inActionPosition;
        if (at >= 0 && at < m._swipeSounds.Count)
        {
            PlaySFXSound(m._swipeSounds[at]);
        }
    }

    /// <summary>Places a copy of the stream sound on the shape, so it sounds from the point nearest the listener.</summary>
    public static void PlayStreamSfxWithVolumeticShape(AudioBoxShape? inShape)
    {
        if (inShape is null || instance.OrNull()?._vaStreamSource.OrNull() is not { } template)
        {
            return;
        }
        // The copy is made under the shape's transform and not through Instance, which would place
        // it under the manager, away from the shape.
        var copy = Entity.Clone(template.Entity, inShape.Transform);
        // A managed source hands its sound to its first voice and drops its own engine source once set up,
        // so the shape moves that voice.
        inShape.Source = copy.GetComponent<CoreAudioSource>()?.Sources is { Count: > 0 } voices
            ? voices[0].EngineSource
            : copy.GetComponent<AudioSource>();
    }

    /// <summary>
    /// Turns a material position into its sound set. A missing manager, a negative position or one
    /// past the end gives null, which the callers pass on as a null sound.
    /// </summary>
    private static ObstacleCollisionSoundSet? SetAt(int position)
    {
        var sets = instance.OrNull()?._obstacleCollisionSoundSets;
        return sets is not null && position >= 0 && position < sets.Count ? sets[position] : null;
    }

    /// <summary>
    /// Takes selectors instead of sounds so that the fields are read only after a manager is found;
    /// the static callers have no instance to read them from.
    /// </summary>
    private static void OnOff(bool on, Func<VelkAudioManager, CoreAudioSource?> onSound, Func<VelkAudioManager, CoreAudioSource?> offSound)
    {
        if (instance.OrNull() is { } m)
        {
            PlaySFXSound(on ? onSound(m) : offSound(m));
        }
    }

    /// <summary>
    /// On starts the opening sound and the loop in the same call, so the loop does not wait for the
    /// opening to end.
    /// </summary>
    private static void OnLoopOff(bool on, Func<VelkAudioManager, CoreAudioSource?> onSound, Func<VelkAudioManager, CoreAudioSource?> loop, Func<VelkAudioManager, CoreAudioSource?> offSound)
    {
        if (instance.OrNull() is not { } m)
        {
            return;
        }
        if (on)
        {
            PlaySFXSound(onSound(m));
            PlaySFXSound(loop(m));
        }
        else
        {
            PlaySFXSound(offSound(m));
            // StopSound does not go through the volume check in PlaySFXSound, so a loop started
            // earlier still ends if the player has since turned sounds off.
            StopSound(loop(m));
        }
    }
}
