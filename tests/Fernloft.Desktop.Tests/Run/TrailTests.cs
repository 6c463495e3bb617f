/*
 * Plays one game from the menu into a run with the monster truck equipped, and reads at each stage
 * which effect the pet's and the truck's PlayerTrailFX hold as current. The stages depend on each
 * other: at the menu both hold none, on the road each holds its own, and in the air the truck's is
 * null until it lands. All the waiting is done by stepping the host, with a frame limit on each
 * condition.
 */
using System.Globalization;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Desktop.Tests.Run;

/// <summary>The ground trails of the shipped game: dust under the pet's feet on the road, mud from the monster truck's tyres.</summary>
public sealed class TrailTests
{
    [Fact]
    public void The_running_pet_kicks_up_dust_and_its_monster_truck_mud_which_stops_in_the_air()
        => Trails("5");

    private static void Trails(string argument)
    {
        using var game = RealGame.AtMenu(int.Parse(argument, CultureInfo.InvariantCulture));
        var host = game.Host;
        var record = UserInfoManager.instance!;
        var runner = game.Player;
        var feet = runner.Entity.GetComponent<PlayerTrailFX>()!;
        record.AddVehicleToInventory("953", AcquisitionType.Soft, TransactionContext.None, "");
        record.SetSelectedVehicle("953");
        Assert.True(host.RunUntil(() => runner.Vehicle is not null, 600), "the monster truck never came");
        // Looked up only now because this component hangs under the vehicle, which appears some
        // frames after it is selected.
        var wheels = runner.Vehicle!.Entity.GetComponentInChildren<PlayerTrailFX>()!;
        host.RunSeconds(1);
        Assert.Null(feet.CurrentTrailFX);
        Assert.Null(wheels.CurrentTrailFX);

        game.StartRun();
        // Nobody steers here, so a hit must not end the run while the trails are watched.
        runner.godMode = true;
        Assert.True(game.RunUntilRunning(1200), "the runner never got going");
        host.RunSeconds(0.5);
        Assert.Same(feet.dirtTrailFX, feet.CurrentTrailFX);
        Assert.Same(wheels.sludgeTrailFX, wheels.CurrentTrailFX);
        Assert.True(feet.dirtTrailFX!.ParticleCount > 5 && wheels.sludgeTrailFX!.ParticleCount > 5, "the trails throw up nothing");

        // The jump starts from a settled landing, so the height awaited next comes from this key
        // press.
        Assert.True(host.RunUntil(() => runner is { OnGround: true, Jumping: false }, 300), "the runner did not land");
        host.Press(Key.Up);
        Assert.True(host.RunUntil(() => runner.Transform.Position.Y > 1.5f, 60), "the runner did not jump");
        Assert.Null(wheels.CurrentTrailFX);
        // What the tyres threw up stays where it fell while the truck flies on.
        Assert.True(wheels.sludgeTrailFX!.ParticleCount > 0 && wheels.sludgeTrailFX.Transform.Parent is null, "the mud went with the truck");
        Assert.True(host.RunUntil(() => wheels.CurrentTrailFX is not null, 120), "the mud did not come back on landing");
        Assert.Empty(Log.TakeSwallowed());
    }
}
