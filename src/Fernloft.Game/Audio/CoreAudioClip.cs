using System.Collections;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Audio;

/// <summary>One entry of a random list: a clip path and, once loaded, the clip it holds loaded.</summary>
[Serializable]
public sealed class CoreAudioClip
{
    public AudioClip? audioClip;
    public string bundledAssetsAudioClipPath = "";

    /// <summary>Loads the clip in the device's audio quality on the global routine host.</summary>
    public void LoadData(Entity? inParent)
    {
        _ = inParent;
        GCR.instance?.StartRoutine(Load());
    }

    private IEnumerator Load()
    {
        if (BundleManager.instance is not { } bundles)
        {
            yield break;
        }
        var postfix = CoreManagerBase<CorePlatformManager>.coreInstance.OrNull()?.CurrentDeviceQualitySettings?.AudioQualityPostfix ?? "/HQ";
        yield return bundles.LoadBundledAsset<AudioClip>(bundledAssetsAudioClipPath + postfix, c => audioClip = c, BundleLoadType.LoadAsset, BundleQueue.Default, AssetQualityLevel.Low, false, false);
    }
}
