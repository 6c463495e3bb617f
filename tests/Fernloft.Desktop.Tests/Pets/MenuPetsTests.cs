/*
 * Loads the game to its menu with a fixed seed, advances its host and watches the IntroPet spots
 * through the predicates handed to RunUntil. Those predicates observe as well as decide when to
 * stop: they fill sets and lists captured from the test, which the asserts read afterwards. One
 * test turns each standing visitor and each button into a screen rectangle and looks for overlaps;
 * the other follows visits from arrival to departure, then starts a run.
 */
using System.Numerics;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Desktop.Tests.Pets;

/// <summary>Wild pets visit the menu's runner while the menu waits, and stop coming once a run begins.</summary>
public sealed class MenuPetsTests
{
    [Fact]
    public void A_visiting_pet_stops_clear_of_the_menus_buttons()
    {
        using var game = RealGame.AtMenu(11);
        var host = game.Host;
        var spots = host.Runtime.FindComponents<IntroPet>();
        var camera = game.Game.gameCamera!.Entity.GetComponentInChildren<Camera>()!;
        var menu = Fernloft.Game.UI.CoreWindowManager.GetWindow(Fernloft.Game.UI.UIWindowId.MainMenu)!;
        var buttons = menu.Entity.GetComponentsInChildren<Fernloft.Engine.UI.UiButton>().Where(static b => b.IsActiveAndEnabled).ToList();
        Assert.NotEmpty(buttons);
        var last = new Dictionary<IntroPet, Vector3>();
        var stood = new HashSet<PetMesh>();
        var overlaps = new List<string>();
        // Several visits of both spots, judged while each visitor stands still at full size.
        host.RunUntil(
            () =>
            {
                foreach (var spot in spots)
                {
                    // A spot counts as still when it moved less than 1e-4 since the previous
                    // check, so its first check never qualifies. The position is stored before any
                    // early exit, which keeps the comparison between neighbouring checks.
                    var at = spot.Transform.Position;
                    var still = last.TryGetValue(spot, out var before) && Vector3.Distance(at, before) < 1e-4f;
                    last[spot] = at;
                    // The order matters: stood.Add comes last, so a pet is recorded only once it
                    // stands still at full size, and a pet already recorded is not judged again.
                    if (!still || spot.ShownPet is not { } pet || !pet.Exists() || spot.Transform.LossyScale.X < 0.99f || !stood.Add(pet))
                    {
                        continue;
                    }
                    var area = ScreenArea(camera, pet.Entity);
                    foreach (var button in buttons)
                    {
                        var rect = ButtonArea(button);
                        // Strict comparisons let edges touch: a pet ending at x 200 beside a
                        // button starting at 200 does not overlap it.
                        if (area.Min.X < rect.Max.X && area.Max.X > rect.Min.X && area.Min.Y < rect.Max.Y && area.Max.Y > rect.Min.Y)
                        {
                            overlaps.Add($"{pet.PetDef?.defName} at {spot.Entity.Name} covers {button.Entity.Name}: pet {area.Min}-{area.Max}, button {rect.Min}-{rect.Max}");
                        }
                    }
                }
                return stood.Count >= 8;
            },
            60 * 90);
        Assert.True(stood.Count >= 4, $"only {stood.Count} visitors stood still");
        Assert.True(overlaps.Count == 0, string.Join("\n", overlaps));
        Assert.Empty(Log.TakeSwallowed());
    }

    // The rectangle on screen (pixels, y up) that a model's meshes take.
    private static (Vector2 Min, Vector2 Max) ScreenArea(Camera camera, Entity model)
    {
        // Starts inside out, so the first projected corner replaces both ends. A model with no
        // active mesh keeps Min above Max and so overlaps no button.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>())
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh)
            {
                continue;
            }
            var box = mesh.Bounds.Transformed(renderer.Entity.Transform.LocalToWorldMatrix);
            for (var corner = 0; corner < 8; corner++)
            {
                // The three bits of the number pick the low or high end of each axis: corner 5
                // (binary 101) is Max.X, Min.Y, Max.Z.
                var p = new Vector3((corner & 1) == 0 ? box.Min.X : box.Max.X, (corner & 2) == 0 ? box.Min.Y : box.Max.Y, (corner & 4) == 0 ? box.Min.Z : box.Max.Z);
                var screen = camera.WorldToScreenPoint(p);
                min = Vector2.Min(min, new Vector2(screen.X, screen.Y));
                max = Vector2.Max(max, new Vector2(screen.X, screen.Y));
            }
        }
        return (min, max);
    }

    private static (Vector2 Min, Vector2 Max) ButtonArea(Fernloft.Engine.UI.UiButton button)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        button.Entity.GetComponent<Fernloft.Engine.UI.UiRect>()!.GetWorldCorners(c);
        // Corners 0 and 2 are taken as opposite ones, and Min and Max put them in order even if
        // the rectangle is mirrored.
        return (new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }

    [Fact]
    public void Wild_pets_come_and_go_around_the_menus_runner_until_a_run_starts()
    {
        using var game = RealGame.AtMenu(7);
        var host = game.Host;
        var spots = host.Runtime.FindComponents<IntroPet>();
        Assert.Equal(2, spots.Count);

        // Each spot shows a pet within its first wait (at most nine seconds) plus the spawn.
        var seen = new HashSet<IntroPet>();
        var pets = new HashSet<PetMesh>();
        Assert.True(host.RunUntil(() =>
        {
            foreach (var spot in spots)
            {
                // The scale test leaves out a pet that is still small, so a spot counts only once
                // its visitor can really be seen.
                if (spot.ShownPet is { } pet && pet.Exists() && pet.Transform.Parent == spot.Transform && pet.Transform.LossyScale.X > 0.5f)
                {
                    seen.Add(spot);
                    pets.Add(pet);
                }
            }
            return seen.Count == spots.Count;
        }, 60 * 14), $"{seen.Count} of {spots.Count} spots showed a pet");
        Assert.All(pets, p => Assert.NotNull(p.PetDef));

        // A visit ends with the pet gone, and the spot waits for the next one.
        var first = spots[0].ShownPet!;
        // Holding on to this one pet keeps a later visitor at the same spot from being mistaken
        // for it.
        Assert.True(host.RunUntil(() => !first.Exists(), 60 * 8), "the visiting pet never left");
        Assert.True(spots[0].Timer > 0f, "no new wait after the visit");

        game.StartRun();
        // Eight seconds let a visit already under way end. The ten after that outlast the longest
        // wait of nine, so a spot still counting down would have had time to bring another pet.
        host.RunSeconds(8);
        Assert.All(spots, s => Assert.Null(s.ShownPet));
        host.RunSeconds(10);
        Assert.All(spots, s => Assert.Null(s.ShownPet));
        Assert.Empty(Log.TakeSwallowed());
    }
}
