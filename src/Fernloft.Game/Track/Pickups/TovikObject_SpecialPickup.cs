using Fernloft.Engine.Assets;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>
/// A special-pickup slot on the track: when switched on it asks the spawner what to hold and builds that
/// pickup as its child; switched off, it destroys it. Special pickups are copied, never pooled.
/// </summary>
[RegisteredType("TovikObject_SpecialPickup")]
public sealed partial class TovikObject_SpecialPickup : TovikObject
{
    public const string EmeraldName = "CU_Premium";
    public const string KeyName = "CU_Key";
    public const string ChestName = "CO_Treasure";

    [NotSaved]
    private Routine? _spawnCoroutine;

    [NotSaved]
    private Entity? _spawnedObject;

    /// <summary>Where the on-demand templates come from; the track data manager's shared list unless given.</summary>
    [NotSaved]
    public ArtSetPrefabList? templates;

    public Entity? SpawnedObject => _spawnedObject;

    protected override void OnEnabled()
    {
        base.OnEnabled();
        var spawner = SpecialPickupSpawner.Current;
        if (spawner is not null)
        {
            SpawnPickupPrefab(spawner.RequestSpecialPickupSpawn(Transform.Position.Z));
        }
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        if (_spawnCoroutine is not null)
        {
            StopRoutine(_spawnCoroutine);
            _spawnCoroutine = null;
        }
        if (_spawnedObject.Exists())
        {
            EngineObject.Destroy(_spawnedObject);
        }
        _spawnedObject = null;
    }

    public void SpawnPickupPrefab(SpecialPickupSpawner.SpecialPickupCategory category)
    {
        var name = category switch
        {
            SpecialPickupSpawner.SpecialPickupCategory.LURE => GetLurePrefabName(),
            SpecialPickupSpawner.SpecialPickupCategory.POWERUP => GetPowerupPrefabName(),
            SpecialPickupSpawner.SpecialPickupCategory.EMERALD => GetEmeraldPrefabName(),
            SpecialPickupSpawner.SpecialPickupCategory.KEY => GetKeyPrefabName(),
            SpecialPickupSpawner.SpecialPickupCategory.CHEST => GetChestPrefabName(),
            SpecialPickupSpawner.SpecialPickupCategory.COLLECTIBLE => GetCollectiblePrefabName(),
            _ => null,
        };
        if (string.IsNullOrEmpty(name))
        {
            return;
        }
        var list = templates ?? TrackDataManager.instance.OrNull()?.GlobalPrefabList;
        var template = list?.GetNonPooledObject(name);
        if (template is null)
        {
            return;
        }
        var copy = Entity.Clone(template.Entity, Transform, false);
        _spawnedObject = copy;
        copy.SetActive(true);
    }
}
