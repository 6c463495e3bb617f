using System.Collections;
using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Track;

/// <summary>
/// A pet sitting on the scenery, on the strongest devices only; it goes with each despawn. A pet that
/// arrives after the spawner was switched off is destroyed at once, so no model (nor its bundles) outlives
/// the piece of scenery it was asked for.
/// </summary>
[RegisteredType("TovikObjectPetSpawner")]
public sealed class TovikObjectPetSpawner : Behaviour
{
    public const string PetsListRow = ListDefDefines.AVAILABLEPETS;

    public Transform? _petParent;

    [NotSaved]
    private PetMesh? _petMesh;
    [NotSaved]
    private int _generation;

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
        _generation++;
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
        var generation = _generation;
        yield return PetMesh.SpawnPetMesh(id, Vector3.Zero, Quaternion.Identity, pet => TakePet(pet, generation));
        yield return null;
        if (_petMesh.Exists() && _petParent.Exists())
        {
            _petMesh.Transform.SetParent(_petParent, false);
        }
    }

    // The spawn finishes on the global host even when this spawner was switched off meanwhile: a pet for an
    // earlier enabling has no place here, and kept it would hold its bundles open for good.
    private void TakePet(PetMesh? inPet, int inGeneration)
    {
        if (inGeneration == _generation && this.Exists() && IsActiveAndEnabled)
        {
            _petMesh = inPet;
            return;
        }
        if (inPet.Exists())
        {
            EngineObject.Destroy(inPet.Entity);
        }
    }
}
