/*
 * Draws the runner eight times, once per entry in a list of actions, and joins the cells into one
 * sheet four across and two down. Draw builds a new scene for each entry: it places the player
 * with a pet model, runs the action, moves any visible power-up effect onto the pet, and steps the
 * runtime before reading the pixels. The position in the list decides the cell, so reordering the
 * actions reorders the picture.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;
using Fernloft.Content.Run.Player;
using Fernloft.Desktop.Rendering;
using Fernloft.Desktop.Tests.Rendering;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>
/// Draws the player's runner from the run camera's side with each of its effects shown: plain, magnet,
/// shield, multiplier, spring shoes, dizzy stars and a speed boost, into the docs folder.
/// </summary>
[Collection("GL")]
public class RunnerShots
{
    private const int Cell = 240;

    [PetDocsFact]
    public void Draw_the_runner_with_each_of_its_effects()
    {
        using var gl = new GlTestContext(Cell, Cell);
        using var renderer = new GlRenderer(gl.Gl);
        // Null stands for the plain runner. The sheet below has room for exactly eight cells, so a
        // ninth entry needs a larger sheet and a new row formula.
        var shows = new Action<Runner_Player>?[]
        {
            null,
            p => p.ShowPowerUp(TovikObject_Powerup.PowerupType.MAGNET, true),
            p => p.ShowPowerUp(TovikObject_Powerup.PowerupType.ARMOR, true),
            p => p.ShowPowerUp(TovikObject_Powerup.PowerupType.MULTIPLIER, true),
            p => p.ShowPowerUp(TovikObject_Powerup.PowerupType.SPRING_SHOES, true),
            p => p.Entity.GetComponentInChildren<PlayerDamagedEffect>(true)!.SetDizzy(true),
            p => p._speedFx!.SetActive(true),
            p => p.Entity.GetComponentInChildren<PlayerTrailFX>(true)!.DoTrailFX(PlayerTrailFX.TrailFXType.Dirt),
        };
        var sheet = new byte[Cell * 4 * Cell * 2 * 4];
        for (var i = 0; i < shows.Length; i++)
        {
            var pixels = Draw(renderer, shows[i]);
            for (var row = 0; row < Cell; row++)
            {
                // Copies one pixel row, four bytes per pixel, into the cell's place. Entries 0 to
                // 3 land in buffer rows 240 to 479 and entries 4 to 7 in rows 0 to 239. Entry 5,
                // for example, starts at row 0, column 240, which is byte 960.
                Buffer.BlockCopy(pixels, row * Cell * 4, sheet, ((((1 - (i / 4)) * Cell) + row) * Cell * 4 * 4) + ((i % 4) * Cell * 4), Cell * 4);
            }
        }
        DocsPicture.Save(sheet, Cell * 4, Cell * 2, Path.Combine(DocsPicture.Folder(), "runner-effects.png"));
    }

    private static byte[] Draw(GlRenderer renderer, Action<Runner_Player>? show)
    {
        using var host = new HeadlessHost();
        DocsPicture.Studio(host, Cell, 40f, new Vector3(1.2f, 3.2f, -6.2f), new Vector3(0f, 1.1f, 0f));
        var ground = new Entity("Ground").AddComponent<MeshRenderer>();
        ground.Mesh = Shapes.RoundedBox(new Vector3(16f, 0.2f, 30f), 0.05f).Fill(new Color(0.55f, 0.82f, 0.42f)).Translate(0f, -0.1f, 5f).ToMesh("Ground");
        ground.SharedMaterial = new Material(ShaderCatalog.Toon);

        var player = Entity.Clone(PlayerTemplate.Build(new BundleWriter()).Entity).GetComponent<Runner_Player>()!;
        // A kinematic body is not driven by forces, so the runner holds its pose while the host
        // runs.
        player.GetComponent<Fernloft.Engine.Physics.Body>()!.IsKinematic = true;
        var pet = PetCatalog.All[11];
        var model = Entity.Clone(PetCatalog.Recipe(pet.Species).Build(pet));
        // The pet keeps its local transform when parented, then gets the avatar scale the player
        // template defines.
        model.Transform.SetParent(player.Transform, false);
        model.Transform.LocalScale = Vector3.One * PlayerTemplate.AvatarScale;
        host.Run(2);
        // On its running spot, facing down the track as in a run.
        player.Transform.Position = Vector3.Zero;
        // Position and rotation are set after the first steps, so whatever those steps did to the
        // player doesn't shift it in the cell.
        player.Transform.Rotation = Quaternion.Identity;
        show?.Invoke(player);
        // In a run a power-up's effect sits on the pet model's attach point, as the runner seats it there.
        var attach = model.Transform.FindChildByName(PetRig.AttachPoint);
        // This has to follow the action, since ShownPowerUp gives null for a type that is not
        // showing. Such types are skipped, as are all of them when the model has no attach point.
        foreach (var type in Enum.GetValues<TovikObject_Powerup.PowerupType>())
        {
            if (attach is not null && player.ShownPowerUp(type) is { } fx)
            {
                // The effect keeps its local values on reparenting, so its offset and scale are
                // then reset to sit exactly on the attach point.
                fx.Transform.SetParent(attach, false);
                fx.Transform.LocalPosition = Vector3.Zero;
                fx.Transform.LocalScale = Vector3.One;
            }
        }
        // Gives the effect time to develop; drawing straight after the action would catch it at
        // its start.
        host.Run(40);
        renderer.Render(host.Runtime.DrawList, 0, 0, Cell, Cell, host.Runtime.Screen);
        return renderer.ReadPixels(0, 0, Cell, Cell);
    }
}
