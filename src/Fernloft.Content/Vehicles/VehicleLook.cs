using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Game.Run;

namespace Fernloft.Content.Vehicles;

/// <summary>
/// One vehicle: the bundle id of its row, where the pet sits, whether it floats rather than rolls,
/// how its spinners turn (about x for wheels, y for fans), and how it builds its body and wheels.
/// </summary>
public sealed record VehicleLook(string BundleId, Vector3 Seat, bool Hovers, Action<ModelNode, ModelNode> Build)
{
    public string ModelName => "vehicle_" + BundleId.ToLowerInvariant();

    /// <summary>What the vehicle throws up while it runs, when not what its kind does.</summary>
    public PlayerTrailFX.TrailFXType? OwnTrail { get; init; }

    /// <summary>Floaters skim on a spray of water, wheels kick up dust, unless the vehicle says otherwise.</summary>
    public PlayerTrailFX.TrailFXType Trail => OwnTrail ?? (Hovers ? PlayerTrailFX.TrailFXType.Water : PlayerTrailFX.TrailFXType.Dirt);
}
