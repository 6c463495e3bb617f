/*
 * Collects one square picture per outfit and per vehicle and tiles them into a single sheet,
 * outfits first. For each cell the test passes Draw a function that builds the model and returns
 * it with a second function that sets it moving. Draw calls the first once its host and studio
 * exist, lets the scene settle, then calls the second and steps on, so the picture catches the
 * model in motion.
 */
using System.Numerics;
using Fernloft.Content.Pets;
using Fernloft.Content.Tozzle;
using Fernloft.Content.Vehicles;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// Draws Tozzle in every outfit pushing a stroller, and every vehicle with a pet riding it, with the
/// game's renderer under a sunny sky, into the docs folder.
/// </summary>
[Collection("GL")]
public class TozzleContactSheets
{
    private const int Cell = 240;
    private const int Across = 4;

    [PetDocsFact]
    public void Draw_every_outfit_with_a_stroller_and_every_vehicle_with_a_rider()
    {
        using var gl = new GlTestContext(Cell, Cell);
        using var renderer = new GlRenderer(gl.Gl);
        var cells = new List<byte[]>();
        for (var i = 0; i < TozzleOutfits.All.Count; i++)
        {
            var look = TozzleOutfits.All[i];
            // Wraps around when there are more outfits than strollers, so strollers may repeat but
            // the index stays in range.
            var stroller = StrollerModels.BundleIds[i % StrollerModels.BundleIds.Length];
            cells.Add(Draw(renderer, new Vector3(1.7f, 1.25f, 2.3f), new Vector3(0f, 0.45f, 0.45f), () =>
            {
                var tozzle = Entity.Clone(TozzleBundles.Outfit(look));
                var cart = Entity.Clone(TozzleBundles.Stroller(stroller));
                // The cart keeps its local placement under Tozzle, so both are positioned as one
                // model.
                cart.Transform.SetParent(tozzle.Transform, false);
                // The triggers are held back in this function so that both animators are fired
                // together, after the first steps have run.
                return (tozzle, () =>
                {
                    tozzle.GetComponent<PetMesh>()!.SetAnimatorTriggerRun();
                    cart.GetComponent<Animator>()!.SetTrigger("Run");
                }
                );
            }));
        }
        for (var i = 0; i < VehicleModels.All.Count; i++)
        {
            var look = VehicleModels.All[i];
            // Riders are taken ten apart in the pet list: 3, 13, 23 and so on. The list must hold
            // more than (vehicles - 1) * 10 + 3 pets.
            var pet = PetCatalog.All[(i * 10) + 3];
            cells.Add(Draw(renderer, new Vector3(1.9f, 1.5f, 2.6f), new Vector3(0f, 0.4f, 0f), () =>
            {
                var vehicle = Entity.Clone(VehicleBundles.Template(look)).GetComponent<PetVehicle>()!;
                var rider = Entity.Clone(PetBundles.Template(pet)).GetComponent<PetMesh>()!;
                return (vehicle.Entity, () => vehicle.Setup(null, rider, 1));
            }));
        }
        // Rounds up, so a part-filled last row still gets space: 9 cells make 3 rows.
        var rows = (cells.Count + Across - 1) / Across;
        var sheet = new byte[Cell * Across * Cell * rows * 4];
        for (var n = 0; n < cells.Count; n++)
        {
            // Columns run left to right, while the row offset counts back from the end of the
            // buffer. With 3 rows, cell 5 goes to x = 240, y = 240, and cell 0 to x = 0, y = 480.
            DocsPicture.Blit(sheet, Cell * Across, cells[n], n % Across * Cell, (rows - 1 - (n / Across)) * Cell, Cell);
        }
        DocsPicture.Save(sheet, Cell * Across, Cell * rows, Path.Combine(DocsPicture.Folder(), "tozzle-and-vehicles.png"));
    }

    private static byte[] Draw(GlRenderer renderer, Vector3 eye, Vector3 target, Func<(Entity Model, Action Start)> make)
    {
        using var host = new HeadlessHost();
        DocsPicture.Studio(host, Cell, 30f, eye, target);
        DocsPicture.Lawn();
        // The build waits until here so that the model is created while this cell's host is alive.
        var (model, start) = make();
        model.AddComponent<BlobShadow>().Radius = 0.6f;
        host.Run(2, 0.02);
        start();
        // 12 steps of 0.03 bring the animation 0.36 seconds past its start before the pixels are
        // read.
        host.Run(12, 0.03);
        renderer.Render(host.Runtime.DrawList, 0, 0, Cell, Cell, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Cell, Cell);
    }
}
