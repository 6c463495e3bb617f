using System.Numerics;
using Fernloft.Content.Kit;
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
            DocsPicture.Blit(front, Cell * 10, pixels, (i % 10) * Cell, (9 - (i / 10)) * Cell, Cell);
        }
        var behind = new byte[Cell * 5 * Cell * 2 * 4];
        for (var s = 0; s < 10; s++)
        {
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
        host.Runtime.Screen.SetViewport(Cell, Cell, 96);
        host.Runtime.Screen.AntiAliasing = 4;
        var render = host.Runtime.System<RenderSystem>();
        render.SkyTopColor = new Color(0.42f, 0.7f, 0.98f);
        render.SkyBottomColor = new Color(0.86f, 0.94f, 1f);
        render.FogEnabled = false;
        render.LightDirection = new Vector3(-0.4f, 1f, -0.5f);
        render.LightColor = new Color(1f, 0.97f, 0.9f);
        render.ShadeColor = new Color(0.68f, 0.66f, 0.78f);
        render.RimColor = new Color(1f, 1f, 1f, 0.35f);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FieldOfView = 30f;
        camera.NearClip = 0.1f;
        camera.Transform.Position = eye;
        camera.Transform.Rotation = LookAt(target - eye);
        var ground = new Entity("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Shapes.Ellipsoid(new Vector3(8f, 0.01f, 8f), 24, 4).Fill(new Color(0.55f, 0.82f, 0.42f)).Translate(0f, -0.01f, 0f).ToMesh("Ground");
        ground.SharedMaterial = new Material(ShaderCatalog.Toon);
        var model = Entity.Clone(PetCatalog.Recipe(pet.Species).Build(pet));
        var shadow = model.AddComponent<BlobShadow>();
        shadow.Radius = 0.38f;
        host.Run();
        renderer.Render(host.Runtime.DrawList, 0, 0, Cell, Cell, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Cell, Cell);
    }

    private static Quaternion LookAt(Vector3 forward)
    {
        var f = Vector3.Normalize(forward);
        var yaw = MathF.Atan2(f.X, f.Z);
        var pitch = -MathF.Asin(f.Y);
        return Quaternion.CreateFromYawPitchRoll(yaw, pitch, 0f);
    }
}
