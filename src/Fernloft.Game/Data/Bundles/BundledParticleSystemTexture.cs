using System.Collections;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

/// <summary>
/// Names a particle effect's texture by asset path. Its routine registers the object as a user of that
/// texture in the object cache, which keeps the texture loaded while the object lives.
/// </summary>
[NothingPlaces("Nothing starts its routine, so it would hold no texture; our particle textures travel inside the bundles of the effects that draw them, with no path of their own to name.")]
public sealed class BundledParticleSystemTexture : ManagedBehaviour
{
    public string bundledTexturePath = "";

    /// <summary>Registers with the object cache, waiting for it to exist; nothing for an empty path or a destroyed object.</summary>
    public IEnumerator LoadParticleTexture()
    {
        if (bundledTexturePath.Length == 0)
        {
            yield break;
        }
        while (!ObjectCacheManager.instance.Exists())
        {
            if (!this.Exists() || !Entity.Exists())
            {
                yield break;
            }
            yield return null;
        }
        if (!this.Exists())
        {
            yield break;
        }
        Texture2D? texture = null;
        var cache = ObjectCacheManager.instance!;
        if (GCR.instance is { } host
            && host.StartRoutine(cache.GetCachedObject<Texture2D>(bundledTexturePath, Entity, BundleLoadType.LoadAsset, BundleQueue.Default, t => texture = t)) is { } request)
        {
            yield return request;
        }
    }
}
