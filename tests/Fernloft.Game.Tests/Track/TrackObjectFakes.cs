using Fernloft.Game.Data;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

/// <summary>A player runner that records what the track tells it; a hit may spend its shield.</summary>
internal sealed class FakeRunner : Behaviour, Runner_Player
{
    public readonly List<string> Calls = new();
    public bool Vehicle;
    public float Shield;
    public bool ShieldOnHit;

    public bool HasVehicle => Vehicle;

    public float ShieldCooldownTimer => Shield;

    public void PlayerHit(CollisionDirection direction, bool fatalFront, bool cameraSplat, TovikObjectMaterialType material)
    {
        Calls.Add($"hit {direction} {fatalFront} {cameraSplat} {material}");
        if (ShieldOnHit)
        {
            Shield = 3f;
        }
    }

    public void PlayerHitWater() => Calls.Add("water");

    public void PlayerHitAir() => Calls.Add("air");
}

/// <summary>The run's power-ups as a set of active kinds, each with its chart row.</summary>
internal sealed class FakePowerUps : ITrackPowerUps
{
    public readonly Dictionary<TovikObject_Powerup.PowerupType, PowerupDef?> Active = new();
    public readonly List<TovikObject_Powerup> Applied = new();

    public bool VerifyPowerup(TovikObject_Powerup.PowerupType type) => Active.ContainsKey(type);

    public PowerupDef? GetPowerByType(TovikObject_Powerup.PowerupType type) => Active.TryGetValue(type, out var def) ? def : null;

    public void ApplyPowerUp(TovikObject_Powerup powerup) => Applied.Add(powerup);
}
