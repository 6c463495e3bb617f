/*
 * Turns a play request into a sound on one of a pool of voices. PlayOnClone waits for Initialize,
 * applies the minimum gap and asks DetermineSource for a voice, then hands over to PrepareClone,
 * which runs the handlers, settles path, pitch and mixer group, and starts the voice. CreatePool
 * and CreateClone build the voices as child entities copied from the template source. The steps
 * share the template, the last play time and the last voice index, and a request that fails a step
 * ends there without an error.
 */
using System.Collections;
using System.Numerics;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using EngineTime = Fernloft.Engine.Time;

namespace Fernloft.Game.Audio;

public sealed partial class CoreAudioSource
{
    /// <summary>One-time set-up: takes the template's group names, resolves the group, then leaves the template to the voices.</summary>
    public IEnumerator Initialize()
    {
        if (_initialized)
        {
            yield break;
        }
        // Set before the first wait, so a second call, such as the one made by each play, ends at
        // once instead of repeating the set-up. It also stays set when no template is found, so
        // set-up is not retried.
        _initialized = true;
        var template = AudioSourceTemplate;
        if (template is null)
        {
            CoreAudioManager.LogWithManager("CoreAudioSource " + Entity.Name + " needs to have an AudioSource object as a child.");
            yield break;
        }
        if (bundledAssetsAudioClipPath.Length > 0)
        {
            template.Clip = null;
        }
        // The template's group is reduced to two names, overwriting the fields, and is then
        // cleared. The lookup below finds the group again from those names, and every later play
        // uses them as well.
        if (template.OutputGroup is { } authored)
        {
            outputAudioMixerGroupName = authored.Name;
            audioMixerName = authored.Mixer.Name;
            template.OutputGroup = null;
        }
        _audioSourceTemplate = Entity.GetComponent<AudioSource>();
        AudioMixer? mixer = null;
        AudioMixerGroup? group = null;
        if (GCR.instance is { } host
            && host.StartRoutine(CoreAudioManager.GetMixer(audioMixerName, outputAudioMixerGroupName, Entity, m => mixer = m, g => group = g)) is { } lookup)
        {
            yield return lookup;
        }
        // Without a mixer the set-up ends here: no play on awake, no preload, and the source on
        // this object is kept.
        if (mixer is null)
        {
            yield break;
        }
        // A mixer that was found without the named group falls back to its master group.
        template.OutputGroup = group ?? mixer.Master;
        if (template.PlayOnAwake)
        {
            Play(0f, "", "", "", 1f, null);
        }
        else if (preloadAudioClip && DetermineSource() is { } voice)
        {
            voice.LoadClip(bundledAssetsAudioClipPath);
        }
        if (Entity.GetComponent<AudioSource>() is { } own)
        {
            // The voices were copied from it at pool creation; make sure they exist before it goes.
            _ = Sources;
            EngineObject.DestroyNow(own);
        }
    }

    private IEnumerator PlayOnClone(float inDelay, string inClipPath, string inMixer, string inGroup, float inVolume, OnFinishCallback? inOnFinish, Vector3 inPosition, bool useLocalPosition)
    {
        if (StartRoutine(Initialize()) is { } init)
        {
            yield return init;
        }
        var now = EngineTime.Now;
        // _lastPlayedTime starts at -1, so the first play skips the gap test. With a gap of 0.01,
        // a play at 5.005 after one at 5.000 is dropped; a gap of 0 drops none while time moves
        // forward.
        if (_lastPlayedTime > 0f && now - _lastPlayedTime < minTimeBetweenPlays)
        {
            yield break;
        }
        if (DetermineSource() is not { } voice)
        {
            yield break;
        }
        // Stamped only once a voice is found, so a play refused by the kill rule does not start a
        // new gap.
        _lastPlayedTime = now;
        StartRoutine(PrepareClone(voice, inDelay, inClipPath, inMixer, inGroup, inVolume, inOnFinish, inPosition, useLocalPosition));
    }

    /// <summary>
    /// Picks the voice in turn, not the first free one: with 3 voices and last index 2, next is (2
    /// + 1) % 3 = 0. If that voice is busy, KillOldest takes it anyway, KillNewest reuses the voice
    /// played last without moving the turn, and DontPlay gives null even if another voice is free.
    /// One-shot mode stays on voice 0 and leaves the index alone.
    /// </summary>
    private AudioSourceClone? DetermineSource()
    {
        CoreAudioManager.LogWithManager("CoreAudioSource DetermineSource for: " + Entity.Name);
        var pool = Sources;
        if (pool.Count == 0)
        {
            return null;
        }
        if (_playAsOneShot)
        {
            return pool[0];
        }
        var next = (_lastPlayedSourceIndex + 1) % pool.Count;
        if (pool[next].CanPlay || _killRule == KillRule.KillOldest)
        {
            _lastPlayedSourceIndex = next;
            return pool[next];
        }
        if (_killRule == KillRule.KillNewest && _lastPlayedSourceIndex >= 0)
        {
            return pool[_lastPlayedSourceIndex];
        }
        return null;
    }

    private IEnumerator PrepareClone(AudioSourceClone? voice, float inDelay, string inClipPath, string inMixer, string inGroup, float inVolume, OnFinishCallback? inOnFinish, Vector3 inPosition, bool useLocalPosition)
    {
        if (voice is null)
        {
            yield break;
        }
        // Handlers run before the fields are read, so a handler can still change the path, names
        // or pitch range for this very play. They have also run when the play is dropped below for
        // want of a group.
        CallOnPlayEvents();
        var clipPath = inClipPath.Length > 0 ? inClipPath : bundledAssetsAudioClipPath;
        var mixerName = inMixer.Length > 0 ? inMixer : audioMixerName;
        var groupName = inGroup.Length > 0 ? inGroup : outputAudioMixerGroupName;
        var pitch = _pitchMin;
        if (_pitchMax != _pitchMin)
        {
            pitch = Rng.Range(_pitchMin, _pitchMax);
        }
        // A pitch of exactly 0, whether fixed or drawn from the range, is raised to 0.01.
        if (pitch == 0f)
        {
            pitch = 0.01f;
        }
        AudioMixer? mixer = null;
        AudioMixerGroup? group = null;
        if (StartRoutine(CoreAudioManager.GetMixer(mixerName, groupName, Entity, m => mixer = m, g => group = g)) is { } lookup)
        {
            yield return lookup;
        }
        if (mixer is not null && group is null)
        {
            group = mixer.Master;
        }
        if (group is null)
        {
            yield break;
        }
        voice.SetMixer(group);
        voice.PrepareToPlay(inDelay, clipPath, inVolume, pitch, inOnFinish, inPosition, useLocalPosition, _playAsOneShot, clipIsStreaming);
    }

    private void CallOnPlayEvents()
    {
        CoreAudioManager.LogWithManager("CoreAudioSource CallOnPlayEvents for: " + Entity.Name + " _onPlayHandlers: " + _onPlayHandlers.Count);
        // Handlers must not add listeners while this runs: changing a List during foreach throws.
        foreach (var handler in _onPlayHandlers)
        {
            handler?.Invoke(this);
        }
    }

    private List<AudioSourceClone> CreatePool()
    {
        // One-shot mode needs a single voice; otherwise the limit is forced into 1..MaxInstances,
        // so 0 gives 1 and 250 gives 100. The result is written back, so the property then reports
        // the real pool size.
        var count = _playAsOneShot ? 1 : Math.Clamp(_simultaneousSoundsLimit, 1, MaxInstances);
        _simultaneousSoundsLimit = count;
        var pool = new List<AudioSourceClone>(count);
        var template = AudioSourceTemplate;
        if (template is null)
        {
            return pool;
        }
        for (var i = 0; i < count; i++)
        {
            pool.Add(CreateClone(Transform, template));
        }
        return pool;
    }

    private AudioSourceClone CreateClone(Transform inParent, AudioSource template)
    {
        CoreAudioManager.LogWithManager("CreateClone: " + Entity.Name);
        var child = new Entity("[AudioSourceClone] " + template.Entity.Name);
        child.Transform.SetParent(inParent, false);
        child.Transform.LocalPosition = Vector3.Zero;
        var engine = child.AddComponent<AudioSource>();
        engine.CopySettingsFrom(template);
        // These two come after the copy so that they override whatever the template had: a voice
        // must not start by itself and must be enabled.
        engine.PlayOnAwake = false;
        engine.Enabled = true;
        return new AudioSourceClone(engine);
    }
}
