/*
 * Runs the reset as one long routine. StopEverything first halts the routines, deinitialises the
 * managers and destroys both cores. ResetCoroutine then deletes assets and objects one kind per
 * step, with a Delay between steps, and at the end lowers the resetting flags, loads the first
 * scene and destroys its own object.
 */
using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;

namespace Fernloft.Game.Core;

/// <summary>
/// The game's soft reset: stops every routine, tears both cores down, deletes what the game loaded,
/// kind by kind over many frames, and loads the first scene again. The process keeps running.
/// </summary>
[NothingPlaces("made at run time by a reset, on an object of its own")]
public sealed partial class Reset : CoreReset
{
    public const string FirstSceneName = "Splash";
    public const string LoadingSceneName = "Loading";

    public override string _name => "Reset-Tovik";

    /// <summary>
    /// Three yields per step. ResetCoroutine calls this 22 times and has two single yields of its
    /// own, 68 in all. Each call makes a fresh enumerator, since one that has run out can't be used
    /// again.
    /// </summary>
    public IEnumerator Delay()
    {
        yield return null;
        yield return null;
        yield return null;
    }

    public override IEnumerator ResetCoroutine()
    {
        StopEverything();
        yield return Delay();
        // A second forced unload: the one in StopEverything ran before the cores were torn down.
        CoreBundleManager.ForceUnloadAllAssetBundles();
        yield return Delay();
        ClearAssetsNow();
        yield return Delay();
        Delete(AssetRegistry.FindAll<Material>());
        yield return Delay();
        // No render textures in this engine: the step keeps its place in the count.
        yield return Delay();
        Delete(AssetRegistry.FindAll<Texture2D>());
        yield return Delay();
        Delete(AssetRegistry.FindAll<StateMachine>());
        yield return Delay();
        Delete(AssetRegistry.FindAll<AnimationClip>());
        yield return Delay();
        Delete(AssetRegistry.FindAll<UiFont>());
        yield return Delay();
        Delete(AssetRegistry.FindAll<TextAsset>());
        yield return Delay();
        // Particle systems draw themselves; there are no separate particle renderers.
        yield return Delay();
        Delete(Runtime.Current.FindComponents<ParticleSystem>(includeInactive: true));
        yield return Delay();
        Delete(AssetRegistry.FindAll<Mesh>());
        yield return Delay();
        Delete(AssetRegistry.FindAll<AudioMixer>());
        yield return Delay();
        // Mixer groups live inside their mixer and went with it.
        yield return Delay();
        Delete(Runtime.Current.FindComponents<Audio.CoreAudioRandom>(includeInactive: true));
        yield return Delay();
        Delete(Runtime.Current.FindComponents<Audio.CoreAudioSource>(includeInactive: true));
        yield return Delay();
        // After the sources and randoms, so the audio components are deleted before the clips.
        Delete(AssetRegistry.FindAll<AudioClip>());
        yield return Delay();
        Delete(ActiveTransforms());
        yield return Delay();
        Delete(ActiveEntities());
        yield return Delay();
        // Takes in inactive objects too, which the two lists before it left out.
        Delete(Runtime.Current.FindComponents<Behaviour>(includeInactive: true));
        yield return Delay();
        ClearAssetsNow();
        yield return Delay();
        // Lowered only after the last deletion and before the first scene loads, so the new start
        // doesn't find a reset still flagged.
        CoreBase<Core>.IsResetting = false;
        CoreBase<SplashCore>.IsResetting = false;
        yield return null;
        SharedUtils.LoadLevel(FirstSceneName);
        yield return null;
        EngineObject.Destroy(Entity);
    }

    private void StopEverything()
    {
        // A paused or slowed game would otherwise carry its time scale into the restart.
        Time.TimeScale = 1f;
        SharedUtils.LoadLevel(LoadingSceneName);
        // Routines stop before the managers are torn down, so none resumes against a manager
        // already deinitialised.
        CoreBase<Core>.instance?.StopAllRoutines();
        CoreBase<SplashCore>.instance?.StopAllRoutines();
        CoreSharedUtils.StopClearAssetsCoroutine();
        GCR.instance?.StopAllRoutines();
        CoreBundleManager.ForceUnloadAllAssetBundles();
        if (CoreBase<Core>.instance is { } core)
        {
            // Needs the core, so it comes before the destroy. Either core may be missing and is
            // then skipped.
            core.DeinitManagers();
            EngineObject.Destroy(core.Entity);
        }
        if (CoreBase<SplashCore>.instance is { } splash)
        {
            splash.DeinitManagers();
            EngineObject.Destroy(splash.Entity);
        }
        CoreBase<Core>.DestroyDoNotDestroyOnLoadList();
        CoreBase<SplashCore>.DestroyDoNotDestroyOnLoadList();
    }

    /// <summary>
    /// Collects into a list first, so deleting doesn't disturb the walk over the runtime's
    /// entities.
    /// </summary>
    private static List<Transform> ActiveTransforms()
    {
        var result = new List<Transform>();
        foreach (var entity in Runtime.Current.FindEntities())
        {
            if (entity.ActiveInHierarchy)
            {
                result.Add(entity.Transform);
            }
        }
        return result;
    }

    private static List<Entity> ActiveEntities()
    {
        var result = new List<Entity>();
        foreach (var entity in Runtime.Current.FindEntities())
        {
            if (entity.ActiveInHierarchy)
            {
                result.Add(entity);
            }
        }
        return result;
    }
}
