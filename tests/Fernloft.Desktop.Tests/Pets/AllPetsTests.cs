using System.Numerics;
using Fernloft.Desktop.Tests.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;

namespace Fernloft.Desktop.Tests.Pets;

/// <summary>Every shipped pet, spawned at once in the booted game and destroyed again: nothing stays open or held.</summary>
public sealed class AllPetsTests
{
    private const int Batch = 10;

    [Fact]
    public void Spawning_and_destroying_all_hundred_pets_leaves_no_bundle_open_and_no_mesh_or_texture_held()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-pets-").FullName;
        try
        {
            using var host = ShippedBoot.Start(data);
            var gate = ShippedBoot.AgeGate(host, 600);
            gate.OnSelectionChangedEvent(gate.Years.Count - 1 - 30);
            gate.BtnClicked_SetAge();
            Assert.True(host.RunUntil(() => host.Runtime.Scenes.GetLoadedScene("Main_Menu") is not null, 3000), "the menu level did not load");
            // The menu's own window and fonts first, so what follows is the pets' alone.
            Assert.True(host.RunUntil(() => host.Runtime.FindComponent<Fernloft.Game.UI.Run.UI_Window_Main>() is not null, 3000), "no main menu");
            host.Run(60);
            // The menu's wild visitors come and go with pets of their own; they are sent away and kept away, so
            // what follows is the spawned pets' alone.
            foreach (var visitor in host.Runtime.FindComponents<IntroPet>())
            {
                visitor.Enabled = false;
                visitor.OnAnimationEnded();
            }
            host.Run(10);

            var bundlesBefore = OpenBundles();
            var meshesBefore = Meshes();
            var texturesBefore = AssetRegistry.FindAll<Texture2D>().Count;
            var ids = PetChartData.GetDefIDs();
            Assert.Equal(100, ids.Count);
            // Ten at a time, as a busy daycare might: the game keeps only so many bundles open at once.
            for (var first = 0; first < ids.Count; first += Batch)
            {
                var spawned = new List<PetMesh?>();
                var batch = ids.GetRange(first, Math.Min(Batch, ids.Count - first));
                foreach (var id in batch)
                {
                    GCR.instance!.StartRoutine(PetMesh.SpawnPetMesh(PetChartData.GetDefWithDefID(id)!, new Vector3(0f, -50f, 0f), Quaternion.Identity, spawned.Add));
                }
                Assert.True(host.RunUntil(() => spawned.Count == batch.Count, 3000), $"{spawned.Count} of {batch.Count} spawns answered from {batch[0]}");
                Assert.Equal(batch.Count, spawned.FindAll(p => p.Exists()).Count);
                Assert.True(OpenBundles() > bundlesBefore, "the pets opened no bundle of their own");
                foreach (var pet in spawned)
                {
                    EngineObject.Destroy(pet!.Entity);
                }
                host.Run(3);
            }
            Assert.Equal(bundlesBefore, OpenBundles());
            Assert.Equal(meshesBefore, Meshes());
            Assert.Equal(texturesBefore, AssetRegistry.FindAll<Texture2D>().Count);
            Assert.Empty(Log.TakeSwallowed());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    // The menu's windows build interface batches as they animate; those are not the pets'.
    private static int Meshes() => AssetRegistry.FindAll<Mesh>().FindAll(m => m.Name != "UiBatch").Count;

    private static int OpenBundles() => CoreBundleManager.GetAssetBundleListForType(BundleLoadType.LoadAsset).Count;
}
