using System.Collections;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Run;

public sealed partial class Runner_Player
{
    /// <summary>Replaces the ridden vehicle with one of the definition, once the pet model exists.</summary>
    public IEnumerator LoadVehicle(VehicleDef? inVehicleDef)
    {
        while (!_petMesh.Exists())
        {
            yield return null;
        }
        if (_vehicle.Exists())
        {
            _vehicle.DespawnVehicle();
            EngineObject.Destroy(_vehicle.Entity);
        }
        _vehicle = null;
        if (inVehicleDef is null || GCR.instance is not { } host || !CoreBundleManager.coreInstance.Exists())
        {
            yield break;
        }
        Entity? template = null;
        var load = host.StartRoutine(CoreBundleManager.coreInstance.LoadBundledAsset<Entity>(
            inVehicleDef.PrefabPath, e => template = e, BundleLoadType.LoadAsset, BundleQueue.Default, AssetQualityLevel.None));
        if (load is not null)
        {
            yield return load;
        }
        var vehicleTemplate = template.OrNull()?.GetComponent<PetVehicle>();
        if (!vehicleTemplate.Exists() || !_petMesh.Exists())
        {
            yield break;
        }
        var made = Entity.Clone(vehicleTemplate.Entity, Transform, keepWorldPose: false);
        made.Transform.LocalScale = Vector3.One * _avatarScale;
        _vehicle = made.GetComponent<PetVehicle>();
        _vehicle.OrNull()?.Setup(inVehicleDef, _petMesh, inVehicleDef.Shield);
    }

    private void OnVehicleSelected(VehicleSelectedMessage inMessage) => StartRoutine(LoadVehicle(VehicleDefOf(inMessage.VehicleDefId)));

    /// <summary>Loads the player record's selected vehicle, when there is one.</summary>
    private void StartVehicleLoadForSelection()
    {
        if (VehicleDefOf(UserInfoManager.instance.OrNull()?.SelectedVehicle) is { } def)
        {
            StartRoutine(LoadVehicle(def));
        }
    }

    private static VehicleDef? VehicleDefOf(string? inDefId)
        => string.IsNullOrEmpty(inDefId) ? null : VehicleChartData.GetDefWithDefID(inDefId, false);
}
