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
    /// <summary>The latest vehicle request; a load that a later request overtook sets nothing up.</summary>
    private int _vehicleRequest;

    /// <summary>
    /// Replaces the ridden vehicle with one of the definition, once the pet model exists. Only the latest
    /// request sets its vehicle up, so a choice made while an earlier one still loads leaves one vehicle.
    /// </summary>
    public IEnumerator LoadVehicle(VehicleDef? inVehicleDef)
    {
        var request = ++_vehicleRequest;
        while (!_petMesh.Exists())
        {
            yield return null;
        }
        if (request != _vehicleRequest)
        {
            yield break;
        }
        RemoveVehicle();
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
        if (!vehicleTemplate.Exists() || !_petMesh.Exists() || request != _vehicleRequest)
        {
            yield break;
        }
        RemoveVehicle();
        var made = Entity.Clone(vehicleTemplate.Entity, Transform, keepWorldPose: false);
        made.Transform.LocalScale = Vector3.One * _avatarScale;
        Vehicle = made.GetComponent<PetVehicle>();
        _vehicle.OrNull()?.Setup(inVehicleDef, _petMesh, inVehicleDef.Shield);
    }

    private void RemoveVehicle()
    {
        if (_vehicle.Exists())
        {
            _vehicle.DespawnVehicle();
            EngineObject.Destroy(_vehicle.Entity);
        }
        _vehicle = null;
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
