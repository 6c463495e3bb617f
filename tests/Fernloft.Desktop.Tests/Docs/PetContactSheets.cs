/*
 * Renders each pet into a square cell and copies the cells into two sheets held in memory, which
 * are saved once both are full. DrawPet sets up a new host with studio, lawn and one model for
 * each picture, so no model carries over into the next. The renderer is shared by all of them.
 */
using System.Numerics;
using Fernloft.Content.Pets;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// Draws every pet from the front, and each species from behind at the run camera's angle, with the
/// game's renderer under a sunny sky, into the docs folder.
/// </summary>
[Collection("GL")]
public class PetContactSheets
{
    /// <summary>
    /// Sizes the GL context, the viewport and the sheet tiles alike; Blit relies on tiles of this
    /// size.
    /// </summary>
    private const int Cell = 200;

    [PetDocsFact]
    public void Draw_every_pet_from_the_front_and_each_species_from_behind()
    {
        using var gl = new GlTestContext(Cell, Cell);
        using var renderer = new GlRenderer(gl.Gl);
        var pets = PetCatalog.All;
        var front = new byte[Cell * 10 * Cell * 10 * 4];
        for (var i = 0; i < pets.Count; i++)
        {
            var pixels = DrawPet(renderer, pets[i], new Vector3(0.35f, 0.75f, 2.1f), new Vector3(0f, 0.38f, 0f));
            // Sheet rows run bottom first, so the row is flipped: pet 37 lands at x 1400, y 1200,
            // the fourth row from the top.
            DocsPicture.Blit(front, Cell * 10, pixels, (i % 10) * Cell, (9 - (i / 10)) * Cell, Cell);
        }
        var behind = new byte[Cell * 5 * Cell * 2 * 4];
        for (var s = 0; s < 10; s++)
        {
            // Takes the second of each ten pets, which relies on the catalogue listing ten per
            // species in a row.
            var pet = pets[(s * 10) + 1];
            var pixels = DrawPet(renderer, pet, new Vector3(0f, 1.05f, -1.9f), new Vector3(0f, 0.42f, 0.4f));
            DocsPicture.Blit(behind, Cell * 5, pixels, (s % 5) * Cell, (1 - (s / 5)) * Cell, Cell);
        }
        var docs = DocsPicture.Folder();
        DocsPicture.Save(front, Cell * 10, Cell * 10, Path.Combine(docs, "pets-contact-sheet.png"));
        DocsPicture.Save(behind, Cell * 5, Cell * 2, Path.Combine(docs, "species-from-behind.png"));
    }

    private static byte[] DrawPet(GlRenderer renderer, PetVariant pet, Vector3 eye, Vector3 target)
    {
        using var host = new HeadlessHost();
        DocsPicture.Studio(host, Cell, 30f, eye, target);
        DocsPicture.Lawn();
        var model = Entity.Clone(PetCatalog.Recipe(pet.Species).Build(pet));
        var shadow = model.AddComponent<BlobShadow>();
        shadow.Radius = 0.38f;
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, Cell, Cell, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Cell, Cell);
    }
}
