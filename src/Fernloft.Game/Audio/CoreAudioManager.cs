/*
 * Sets up the global mixers and the listener, and keeps the user's volumes and the listener's fade
 * in step with loading. InitCoroutine must run first: it fills the mixer groups, creates the
 * listener, reads the saved volumes and subscribes to the loading events. When loading starts the
 * listener is silenced; when the loading screen closes the volumes are sent to the mixers and a
 * fade starts, which MUpdate carries on frame by frame. User volumes run from 0 to 1 and become
 * decibels in VolumeInDb.
 */
using System.Collections;
using System.Diagnostics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using EngineTime = Fernloft.Engine.Time;

namespace Fernloft.Game.Audio;

/// <summary>
/// The framework's audio manager: owns the global mixers and their music, sound and interface groups, the
/// saved user volumes, the game's one listener and its fade-in after each loading, and the default source
/// through which interface sounds play. It drives every audio component.
/// </summary>
[NothingPlaces("a framework base: the main core holds the game's VelkAudioManager")]
public partial class CoreAudioManager : CoreManagerBase<CoreAudioManager>
{
    public const float VolumeMin = -80f;
    public const float VolumeMax = 0f;
    public const string MixerRoot = "Audio/Mixers/";
    public const string GlobalMixerFolder = "Audio/Mixers/AaaGlobal";

    /// <summary>The master's group that the interface mixer feeds, when the master holds one.</summary>
    public const string InterfaceMixerGroupName = "UserInterfaceSounds";

    public CoreAudioSource? onGemTick;
    public CoreAudioSource? onGemTickFinal;
    public CoreAudioSource? onGemTickBonus;
    public CoreAudioSource? onGemTickBonusFinal;
    public Curve volumeAdjustCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public CoreAudioSource? defaultAudioSource;
    public float sceneTransitionTime = 1f;
    public Curve sceneTransitionCurve = Curve.Linear(0f, 0f, 1f, 1f);

    private AudioListener? _listener;
    private float _musicVolume = 1f;
    private float _soundVolume = 1f;
    /// <summary>
    /// Seconds of fade still to run; 0 means no fade, and UpdateSceneTransition then leaves the
    /// listener's volume alone.
    /// </summary>
    private float _sceneTransitionCur;

    public AudioMixerGroup? sfxMixerGroup { get; set; }

    public AudioMixerGroup? musicMixerGroup { get; set; }

    public AudioMixerGroup? uiMixerGroup { get; set; }

    public AudioListener? Listener => _listener;

    public bool Fading => _sceneTransitionCur > 0f;

    /// <summary>
    /// Setting it stores the value, saves it and sends it to the mixer. Before the music group is
    /// loaded the mixer step does nothing, but the value is still kept.
    /// </summary>
    public float MusicVolume
    {
        get => _musicVolume;
        set
        {
            _musicVolume = value;
            CoreLocalSaveManager.instance.SetFloat("MusicVolume", value, false, true);
            musicMixerVol = value;
        }
    }

    public float SoundVolume
    {
        get => _soundVolume;
        set
        {
            _soundVolume = value;
            CoreLocalSaveManager.instance.SetFloat("SoundVolume", value, false, true);
            soundMixerVol = value;
        }
    }

    /// <summary>
    /// The two directions use different units: the setter takes the 0 to 1 user volume, while the
    /// getter returns the decibels held by the mixer.
    /// </summary>
    public float musicMixerVol
    {
        get => ReadParameter(musicMixerGroup, "MusicVolume");
        set => musicMixerGroup?.Mixer.SetFloat("MusicVolume", VolumeInDb(value));
    }

    public float soundMixerVol
    {
        get => ReadParameter(sfxMixerGroup, "SoundVolume");
        set => sfxMixerGroup?.Mixer.SetFloat("SoundVolume", VolumeInDb(value));
    }

    public float VolumeInDb(float inValue)
    {
        // The curve shapes the volume before it is spread over the decibel range. With the default
        // straight curve, 0 gives -80, 0.5 gives -40 and 1 gives 0. Clamping keeps a curve that
        // overshoots within that range.
        var t = Math.Clamp(volumeAdjustCurve.Evaluate(inValue), 0f, 1f);
        return VolumeMin + (VolumeMax - VolumeMin) * t;
    }

    public AudioMixerGroup? GetGlobalMixerGroup(AudioMixer? inAudioMixer, string inAudioMixerGroupName)
        => inAudioMixer is null ? null : FindExact(inAudioMixer, inAudioMixerGroupName);

    public override bool HasInitCoroutine() => true;

    public override IEnumerator InitCoroutine()
    {
        // The mixers are not requested until the global settings manager exists.
        while (!CoreManagerBase<CoreGlobalSettingsManager>.coreInstance.Exists())
        {
            yield return null;
        }
        var master = (AudioMixer?)null;
        yield return LoadGlobalMixer("/Master", m => master = m);
        musicMixerGroup = GetGlobalMixerGroup(master, "UserMusic");
        sfxMixerGroup = GetGlobalMixerGroup(master, "UserSounds");
        var ui = (AudioMixer?)null;
        yield return LoadGlobalMixer("/UISounds", m => ui = m);
        uiMixerGroup = GetGlobalMixerGroup(ui, "GenericUISounds");
        // Interface sounds obey the user's sound volume like every other effect; a master that holds a group
        // of their own (driven by the same volume, outside what the pause ducks) takes them there.
        if (ui is not null && ui.Output is null && (GetGlobalMixerGroup(master, InterfaceMixerGroupName) ?? sfxMixerGroup) is { } into)
        {
            // Reached only when the interface mixer has no output yet, so a routing that is
            // already set is kept. The master's own interface group is preferred, with the user
            // sounds group as the fallback.
            ui.Output = into;
        }
        if (defaultAudioSource is { } source && source.Exists())
        {
            source.Mixer = uiMixerGroup;
            if (!source.Entity.ActiveSelf)
            {
                // The default source may be authored inactive; it is switched on only after its
                // mixer group has been assigned.
                source.Entity.SetActive(true);
            }
        }
        var ears = new Entity("AudioListener");
        ears.Transform.SetParent(Transform, false);
        ears.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        _listener = ears.AddComponent<AudioListener>();
        // The fields are written directly, so loading does not save the values again or touch the
        // mixers. OnLoadingFinished later sends them through the properties.
        _musicVolume = CoreLocalSaveManager.instance.GetFloat("MusicVolume", 1f, false);
        _soundVolume = CoreLocalSaveManager.instance.GetFloat("SoundVolume", 1f, false);
        Listeners.Listen(CoreEventID.LevelLoaded, OnLevelLoaded);
        Listeners.Listen(CoreEventID.OnLoadingUIClosed, OnLoadingFinished);
        Listeners.Listen(CoreEventID.OnLoadingStart, OnLoadingStarted);
    }

    public override void MUpdate()
    {
        base.MUpdate();
        if (_listener.Exists())
        {
            // The one listener is moved every frame to the current CoreAudioListener marker, and
            // stays where it is when there is none.
            CoreAudioListener.UpdateListenerTransform(_listener.Transform);
        }
        UpdateSceneTransition();
    }

    public override void MOnDestroy()
    {
        base.MOnDestroy();
    }

    /// <summary>
    /// Without DEBUG the compiler drops the calls along with their arguments, so the message
    /// strings are not built. Arguments must therefore have no needed side effects.
    /// </summary>
    [Conditional("DEBUG")]
    public static void LogWithManager(string inMessage) => coreInstance.OrNull()?.Log(inMessage);

    private void UpdateSceneTransition()
    {
        if (_sceneTransitionCur <= 0f)
        {
            return;
        }
        // With a transition time of 2 and 0.5 seconds left, the curve is read at 0.75. Stopping at
        // exactly 0 makes the last step read the curve at 1, so the fade ends on its final value.
        _sceneTransitionCur = Math.Max(_sceneTransitionCur - EngineTime.Delta, 0f);
        AudioListener.Volume = sceneTransitionCurve.Evaluate(1f - _sceneTransitionCur / sceneTransitionTime);
    }

    private void OnLevelLoaded(Message _) => LogWithManager("Level loaded");

    private void OnLoadingStarted(Message _)
    {
        AudioListener.Volume = 0f;
        // Ends a fade still running from the previous load, which would otherwise raise the volume
        // again on the next update.
        _sceneTransitionCur = 0f;
    }

    private void OnLoadingFinished(Message _)
    {
        // Assigning through the properties is what pushes the saved volumes into the mixer groups.
        MusicVolume = CoreLocalSaveManager.instance.GetFloat("MusicVolume", 1f, false);
        SoundVolume = CoreLocalSaveManager.instance.GetFloat("SoundVolume", 1f, false);
        _sceneTransitionCur = sceneTransitionTime;
    }

    private IEnumerator LoadGlobalMixer(string inName, Action<AudioMixer?> inResult)
    {
        var cache = CoreManagerBase<CoreObjectCacheManager>.coreInstance.OrNull();
        if (cache is null)
        {
            // Without a cache the result callback is not called, so the caller's mixer stays null
            // and its groups resolve to null.
            yield break;
        }
        yield return cache.GetCachedObject(GlobalMixerFolder + inName, Entity, BundleLoadType.GlobalAsset, BundleQueue.HighPriority, inResult);
    }

    /// <summary>
    /// A missing group or parameter reads as 0, which on this decibel scale is the same as full
    /// volume.
    /// </summary>
    private static float ReadParameter(AudioMixerGroup? group, string name)
        => group is not null && group.Mixer.GetFloat(name, out var value) ? value : 0f;

    /// <summary>
    /// Names must match in case and in full; the first match in the mixer's order wins.
    /// </summary>
    private static AudioMixerGroup? FindExact(AudioMixer mixer, string name)
    {
        foreach (var group in mixer.Groups)
        {
            if (string.Equals(group.Name, name, StringComparison.Ordinal))
            {
                return group;
            }
        }
        return null;
    }
}
