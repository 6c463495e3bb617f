/*
 * Spawns a hundred pet models from bundles written by the test and checks which bundles stay open
 * while they live. Ship writes a bundle file for each row, SpawnPetMesh answers through a
 * callback, and the models are then destroyed, first one and then the rest. A model holds its own
 * row's bundle, while the animation bundle is shared by the species and closes after the last
 * model. At the end no asset bundle or extra mesh may remain.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Tests.Bundles;
using Fernloft.Game.Tests.Data;

namespace Fernloft.Game.Tests.Pets;

public class PetSpawnTests
{
    [Fact]
    public void Spawned_models_hold_their_bundles_until_the_last_goes()
    {
        TypeRegistry.Shared.RegisterAssembly(typeof(PetMesh).Assembly);
        using var boot = new BundleBoot();
        const int count = 100;
        var defs = new List<PetDef>();
        for (var i = 0; i < count; i++)
        {
            var id = "Dog_P" + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The row ID is the BundleID in lower case between a fixed prefix and suffix, so
            // Dog_P0 is looked up as unknown_pets_dog_p0_prefab.
            Ship(boot, "unknown_pets_" + id.ToLowerInvariant() + "_prefab", "asset", ModelTemplate("dog_p" + i.ToString(System.Globalization.CultureInfo.InvariantCulture)));
            defs.Add(RowOf.Parse<PetDef>("DefID,BundleID", (1000 + i).ToString(System.Globalization.CultureInfo.InvariantCulture) + "," + id));
        }
        Ship(boot, "unknown_pets_aaa_eyemat", "asset", new Material("Standard", "Aaa_EyeMat"));
        Ship(boot, "unknown_pets_aaa_animations_ac_dog", "asset", new StateMachine("AC_Dog"));
        // This row has no bundle, so its spawn must still answer, but without a model.
        defs.Add(RowOf.Parse<PetDef>("DefID,BundleID", "999,Dog_Missing"));
        // A hundred models keep a hundred bundles open at once, above the default limit of thirty.
        boot.AddGlobal("28,200,200,,0");
        boot.Start();
        // Counted after the templates are gone and before any spawn, so the last check sees just
        // what spawning left behind.
        var meshesBefore = AssetRegistry.FindAll<Mesh>().Count;

        var models = new List<PetMesh?>();
        foreach (var def in defs)
        {
            GCR.instance!.StartRoutine(PetMesh.SpawnPetMesh(def, new Vector3(1f, 0f, 2f), Quaternion.Identity, models.Add));
        }
        // All 101 rows have to answer, the missing one included; the filter below then leaves 100.
        Assert.True(boot.Host.RunUntil(() => models.Count == defs.Count, 3000), "the spawns did not answer");
        var live = models.FindAll(m => m.Exists());
        Assert.Equal(count, live.Count);
        Assert.Equal(0, PetMesh.LiveCount("999"));
        Assert.Equal(count, PetMesh.LiveCount(PetType.Dog));
        Assert.True(BundleBoot.IsOpen("unknown_pets_aaa_animations_ac_dog"));
        // Unlike the animation bundle, the eye material's is already closed while models live.
        Assert.False(BundleBoot.IsOpen("unknown_pets_aaa_eyemat"));
        Assert.Equal(new Vector3(1f, 0f, 2f), live[0]!.Transform.Position);
        boot.Host.Run();
        Assert.NotSame(live[0]!._eyeRenderer!.SharedMaterial, live[1]!._eyeRenderer!.SharedMaterial);
        Assert.Equal(Color.White, live[0]!._eyeRenderer!.SharedMaterial!.GetColor("_RedColorEyelid"));

        // Destroying one model of a row closes that row's bundle only; the species bundle waits for the last.
        EngineObject.Destroy(live[0]!.Entity);
        // Destroy takes effect as the frame runs, so the bundles are checked after it.
        boot.Host.Run();
        Assert.False(BundleBoot.IsOpen("unknown_pets_dog_p0_prefab"));
        Assert.True(BundleBoot.IsOpen("unknown_pets_dog_p1_prefab"));
        Assert.True(BundleBoot.IsOpen("unknown_pets_aaa_animations_ac_dog"));
        foreach (var model in live)
        {
            // The list still holds the model destroyed above.
            if (model.Exists())
            {
                EngineObject.Destroy(model.Entity);
            }
        }
        boot.Host.Run(2);
        Assert.Empty(CoreBundleManager.GetAssetBundleListForType(BundleLoadType.LoadAsset));
        Assert.Equal(0, PetMesh.LiveCount(PetType.Dog));
        Assert.Equal(meshesBefore, AssetRegistry.FindAll<Mesh>().Count);
        Assert.Empty(boot.Errors);
    }

    private static Entity ModelTemplate(string name)
    {
        var pet = TestPet.Make(name);
        var eyes = new Entity("Eyes");
        eyes.Transform.SetParent(pet.Transform, false);
        pet._eyeRenderer = eyes.AddComponent<MeshRenderer>();
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY] };
        mesh.SetIndices([0, 1, 2]);
        pet._eyeRenderer.Mesh = mesh;
        return pet.Entity;
    }

    /// <summary>Ships a bundle under a manifest row, holding the given asset.</summary>
    private static void Ship(BundleBoot boot, string rowId, string name, EngineObject asset)
    {
        // AddBundle registers the row with placeholder content; the real bytes are written below
        // under the same row ID and hash, h1.
        boot.AddBundle(rowId, "h1", "placeholder", shipped: true);
        var writer = new BundleWriter().Add(name, asset);
        if (asset is Entity model)
        {
            var pet = model.GetComponent<PetMesh>()!;
            // The state machine and mesh are objects of their own that the model refers to, so
            // they are packed beside it.
            writer.Add("machine", pet.OwnAnimator!.Machine!).Add("mesh", pet._eyeRenderer!.Mesh!);
        }
        var bytes = writer.ToArray();
        File.WriteAllBytes(Path.Combine(boot.ShippedFolder, rowId + ".h1.zelta3d"), bytes);
        if (asset is Entity entity)
        {
            // The mesh does not go with its entity, so it is destroyed first, while the entity
            // still leads to it.
            EngineObject.DestroyNow(entity.GetComponent<PetMesh>()!._eyeRenderer!.Mesh!);
            EngineObject.DestroyNow(entity);
        }
    }
}
