using System.Collections;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Pets;

public sealed partial class PetMesh
{
    public const string EyeMaterialPath = "Pets/Aaa_EyeMat";
    public const string AnimationsPathPrefix = "Pets/Aaa_Animations/AC_";

    private static readonly RuntimeSlot<Dictionary<string, int>> _currentSpawnedPetsSlot = RuntimeSlot.Each<Dictionary<string, int>>(static () => new(StringComparer.Ordinal));
    private static Dictionary<string, int> _currentSpawnedPets => _currentSpawnedPetsSlot.Value;
    private static readonly RuntimeSlot<Dictionary<PetType, int>> _petTypeCountsSlot = RuntimeSlot.Each<Dictionary<PetType, int>>(static () => new());
    private static Dictionary<PetType, int> _petTypeCounts => _petTypeCountsSlot.Value;
    private static readonly RuntimeSlot<Material?> _petEyeMatSlot = new();
    private static Material? _petEyeMat
    {
        get => _petEyeMatSlot.Value;
        set => _petEyeMatSlot.Value = value;
    }
    private static readonly RuntimeSlot<bool> _typesRegisteredSlot = new();
    private static bool _typesRegistered
    {
        get => _typesRegisteredSlot.Value;
        set => _typesRegisteredSlot.Value = value;
    }

    /// <summary>Live models of a pet row made by the spawn routines.</summary>
    public static int LiveCount(string inDefID) => _currentSpawnedPets.TryGetValue(inDefID, out var n) ? n : 0;

    /// <summary>Live models of a species made by the spawn routines.</summary>
    public static int LiveCount(PetType inType) => _petTypeCounts.TryGetValue(inType, out var n) ? n : 0;

    /// <summary>The path of a species' animation bundle.</summary>
    public static string AnimationsPath(PetType inType) => AnimationsPathPrefix + inType.ToString();

    /// <summary>Spawns the model of a pet row by id; an unknown id answers nothing and opens nothing.</summary>
    public static IEnumerator SpawnPetMesh(string inPetID, Vector3 inPosition, Quaternion inRotation, Action<PetMesh?>? inCallback)
    {
        if (PetChartData.GetDefWithDefID(inPetID, true) is not { } def || GCR.instance is not { } host)
        {
            Answer(inCallback, null);
            yield break;
        }
        yield return host.StartRoutine(SpawnPetMesh(def, inPosition, inRotation, inCallback));
    }

    /// <summary>Spawns the player's selected pet; without a record or a known selection it answers nothing.</summary>
    public static IEnumerator SpawnSelectedPetMesh(Vector3 inPosition, Quaternion inRotation, Action<PetMesh?>? inCallback)
    {
        var id = Progress.UserInfoManager.instance?.SelectedPet;
        if (PetChartData.GetDefWithDefID(id, true) is not { } def || GCR.instance is not { } host)
        {
            Answer(inCallback, null);
            yield break;
        }
        yield return host.StartRoutine(SpawnPetMesh(def, inPosition, inRotation, inCallback));
    }

    /// <summary>
    /// Opens what the row's model needs, instantiates it at the pose and answers it, or nothing; the
    /// bundles stay open while a model of the row (and of its species) lives. Start it on the global host.
    /// </summary>
    public static IEnumerator SpawnPetMesh(PetDef inDef, Vector3 inPosition, Quaternion inRotation, Action<PetMesh?>? inCallback)
    {
        RegisterTypes();
        var host = GCR.instance;
        var bundles = CoreBundleManager.coreInstance;
        if (host is null || !bundles.Exists())
        {
            Answer(inCallback, null);
            yield break;
        }
        yield return host.StartRoutine(HandleBundledDependencies(inDef));
        _currentSpawnedPets[inDef.defID] = LiveCount(inDef.defID) + 1;
        Entity? loaded = null;
        yield return host.StartRoutine(bundles.LoadBundledAsset<Entity>(
            inDef.PrefabPath, e => loaded = e, BundleLoadType.InstantiateAsset, BundleQueue.Default, AssetQualityLevel.None, false, true));
        var model = loaded.OrNull()?.GetComponent<PetMesh>();
        if (model.Exists())
        {
            model.Transform.Position = inPosition;
            model.Transform.Rotation = inRotation;
            model.PetDef = inDef;
            model.DisableSpringBones();
            Answer(inCallback, model);
            yield break;
        }
        if (loaded.Exists())
        {
            // An object without the pet component is no model; it goes with the spawn it failed.
            EngineObject.Destroy(loaded);
        }
        Answer(inCallback, null);
        CountOut(inDef, true);
    }

    /// <summary>Lets bundles name the game's pet components and state behaviours.</summary>
    public static void RegisterTypes()
    {
        if (!_typesRegistered)
        {
            Engine.Assets.TypeRegistry.Shared.RegisterAssembly(typeof(PetMesh).Assembly);
            _typesRegistered = true;
        }
    }

    /// <summary>Opens the shared eye material once and the species' animation bundle for its first model; counts the species in.</summary>
    public static IEnumerator HandleBundledDependencies(PetDef inDef)
    {
        var bundles = CoreBundleManager.coreInstance;
        var type = inDef.PetType;
        if (!_petEyeMat.Exists() && bundles.Exists())
        {
            Material? eye = null;
            yield return bundles.LoadBundledAsset<Material>(EyeMaterialPath, m => eye = m, BundleLoadType.LoadAsset, BundleQueue.HighPriority, AssetQualityLevel.None);
            if (eye.Exists())
            {
                _petEyeMat = eye;
            }
        }
        if (LiveCount(type) == 0 && bundles.Exists())
        {
            yield return bundles.LoadBundledAsset<StateMachine>(
                AnimationsPath(type), static _ => { }, BundleLoadType.LoadAsset, BundleQueue.HighPriority, AssetQualityLevel.None, false, true);
        }
        _petTypeCounts[type] = LiveCount(type) + 1;
    }

    /// <summary>Counts a species down and closes its animation bundle with the last model.</summary>
    public static void HandlePetTypeDespawn(PetType inType)
    {
        if (!_petTypeCounts.TryGetValue(inType, out var count))
        {
            return;
        }
        count--;
        _petTypeCounts[inType] = Math.Max(count, 0);
        if (count <= 0)
        {
            CoreBundleManager.UnloadAssetBundle(AnimationsPath(inType), AssetQualityLevel.None, BundleLoadType.LoadAsset, true);
        }
    }

    private static void CountOut(PetDef inDef, bool inMayCloseBundle)
    {
        if (!_currentSpawnedPets.TryGetValue(inDef.defID, out var count))
        {
            return;
        }
        count--;
        _currentSpawnedPets[inDef.defID] = Math.Max(count, 0);
        if (count <= 0 && inMayCloseBundle)
        {
            CoreBundleManager.UnloadAssetBundle(inDef.PrefabPath, AssetQualityLevel.None, BundleLoadType.InstantiateAsset, true);
        }
        HandlePetTypeDespawn(inDef.PetType);
    }

    private static void Answer(Action<PetMesh?>? inCallback, PetMesh? inModel)
    {
        if (inCallback is null)
        {
            return;
        }
        try
        {
            inCallback(inModel);
        }
        catch (Exception e)
        {
            Engine.Log.Exception(e, "A pet spawn callback");
        }
    }
}
