using System.Collections;
using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Track;

/// <summary>A pet sitting on the scenery, on the strongest devices only; it goes with each despawn.</summary>
[RegisteredType("TovikObjectPetSpawner")]
public sealed class TovikObjectPetSpawner : Behaviour
{
    public const string PetsListRow = ListDefDefines.AVAILABLEPETS;

    public Transform? _petParent;

    [NotSaved]
    private PetMesh? _petMesh;

    public PetMesh? PetMesh => _petMesh.OrNull();

    protected override void OnEnabled()
    {
        var quality = CorePlatformManager.DeviceQuality;
        if (quality == DeviceQualityLevel.High || quality == DeviceQualityLevel.Highest)
        {
            StartRoutine(SpawnPet());
        }
    }

    protected override void OnDisabled()
    {
        if (_petMesh.Exists())
        {
            EngineObject.Destroy(_petMesh.Entity);
            _petMesh = null;
            return;
        }
        StopAllRoutines();
    }

    private IEnumerator SpawnPet()
    {
        var pets = ListChartData.GetListWithDefID(PetsListRow);
        if (pets is null || pets.Count == 0)
        {
            yield break;
        }
        var id = pets[Rng.Range(0, pets.Count)];
        yield return PetMesh.SpawnPetMesh(id, Vector3.Zero, Quaternion.Identity, pet => _petMesh = pet);
        yield return null;
        if (_petMesh.Exists() && _petParent.Exists())
        {
            _petMesh.Transform.SetParent(_petParent, false);
        }
    }
}
