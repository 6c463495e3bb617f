using System.Collections;
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Pets;

public sealed partial class PetFollower
{
    /// <summary>
    /// Loads an outfit model and puts it on in place of the current one; a failed load or a model
    /// without the pet component leaves the current one. The outfit's bundle stays open.
    /// </summary>
    public IEnumerator SpawnTozzlePetMesh(TozzleOutfitDef inOutfit)
    {
        var loaded = (Entity?)null;
        yield return LoadModel(inOutfit.PrefabPath, e => loaded = e);
        var model = loaded.OrNull()?.GetComponent<PetMesh>();
        if (!model.Exists())
        {
            DestroyStray(loaded);
            yield break;
        }
        Place(model.Transform);
        if (_petMesh.Exists())
        {
            EngineObject.Destroy(_petMesh.Entity);
        }
        _petMesh = model;
        _outfitDef = inOutfit;
        _petGrabParent = model.Transform.FindChildByName(HandJoint);
    }

    /// <summary>Loads a stroller and swaps it in; one without an animator, or a failed load, leaves the current one.</summary>
    public IEnumerator SpawnStroller(TozzleStrollerDef inStroller)
    {
        var loaded = (Entity?)null;
        yield return LoadModel(inStroller.PrefabPath, e => loaded = e);
        var animator = loaded.OrNull()?.GetComponent<Animator>();
        if (!animator.Exists() || loaded is null)
        {
            DestroyStray(loaded);
            yield break;
        }
        Place(loaded.Transform);
        if (_cartObject.Exists())
        {
            EngineObject.Destroy(_cartObject);
        }
        _cartDef = inStroller;
        _cartAnimator = animator;
        _cartObject = loaded;
        loaded.SetActive(_cartIsShowing);
    }

    private static IEnumerator LoadModel(string inPath, Action<Entity?> inResult)
    {
        var host = GCR.instance;
        var bundles = CoreBundleManager.coreInstance;
        if (host is null || !bundles.Exists())
        {
            yield break;
        }
        yield return host.StartRoutine(bundles.LoadBundledAsset(
            inPath, inResult, BundleLoadType.InstantiateAsset, BundleQueue.Default, AssetQualityLevel.None, false, true));
    }

    private void Place(Transform inModel)
    {
        inModel.SetParent(Transform, false);
        inModel.LocalScale = Vector3.One;
        inModel.LocalPosition = Vector3.Zero;
        inModel.LocalRotation = Quaternion.Identity;
    }

    // A loaded object that is no usable model would otherwise stand in the scene root.
    private static void DestroyStray(Entity? inLoaded)
    {
        if (inLoaded.Exists())
        {
            EngineObject.Destroy(inLoaded);
        }
    }
}
