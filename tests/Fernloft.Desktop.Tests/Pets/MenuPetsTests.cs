using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Desktop.Tests.Pets;

/// <summary>Wild pets visit the menu's runner while the menu waits, and stop coming once a run begins.</summary>
public sealed class MenuPetsTests
{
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
        Assert.True(host.RunUntil(() => !first.Exists(), 60 * 8), "the visiting pet never left");
        Assert.True(spots[0].Timer > 0f, "no new wait after the visit");

        game.StartRun();
        host.RunSeconds(8);
        Assert.All(spots, s => Assert.Null(s.ShownPet));
        host.RunSeconds(10);
        Assert.All(spots, s => Assert.Null(s.ShownPet));
        Assert.Empty(Log.TakeSwallowed());
    }
}
