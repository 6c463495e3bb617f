using System.Globalization;
using Fernloft.Engine.Physics;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

/// <summary>The run's own player runner and power-ups, put into a track fixture's scene.</summary>
internal static class TrackRunner
{
    /// <summary>Adds the power-ups to the run controller and a standing runner, which registers itself as the player.</summary>
    public static Runner_Player Add(TrackFixture track)
    {
        track.Game.powerUps = track.Game.Entity.AddComponent<VelkPowerUp>();
        var entity = new Entity("Player");
        entity.SetActive(false);
        entity.AddComponent<Body>().UseGravity = false;
        entity.AddComponent<CapsuleCollider>().SetShape(Runner.RunningCenter, Runner.CapsuleRadius, Runner.RunningHeight);
        var player = entity.AddComponent<Runner_Player>();
        entity.SetActive(true);
        return player;
    }

    /// <summary>A power-up row with the given duration and the two values its kind reads.</summary>
    public static PowerupDef Power(float duration, float var1 = 0f, float var2 = 0f)
    {
        var def = new PowerupDef
        {
            headerNameToDataDict = new()
            {
                ["Duration"] = duration.ToString(CultureInfo.InvariantCulture),
                ["Var1"] = var1.ToString(CultureInfo.InvariantCulture),
                ["Var2"] = var2.ToString(CultureInfo.InvariantCulture),
            },
        };
        def.LoadEntry();
        return def;
    }

    /// <summary>Seats the runner in a vehicle good for one hit, as a finished vehicle load leaves it.</summary>
    public static PetVehicle Ride(Runner_Player player)
    {
        var vehicle = Entity.Create("Vehicle", player.Transform).AddComponent<PetVehicle>();
        player.Vehicle = vehicle;
        return vehicle;
    }

    /// <summary>Gives a power-up pickup its chart row, as its lookup at creation would.</summary>
    public static void SetRow(TovikObject_Powerup pickup, PowerupDef def)
        => pickup.PowerupDef = def;
}
