using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>What track objects need of the player's runner: hit reports, its protection and where it is.</summary>
public interface ITrackRunner
{
    void PlayerHit(CollisionDirection direction, bool fatalFront, bool cameraSplat, TovikObjectMaterialType material);

    void PlayerHitWater();

    void PlayerHitAir();

    /// <summary>True while the runner rides a vehicle.</summary>
    bool HasVehicle { get; }

    float ShieldCooldownTimer { get; }

    Transform Transform { get; }
}
