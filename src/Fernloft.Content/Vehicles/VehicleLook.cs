using System.Numerics;
using Fernloft.Content.Kit;

namespace Fernloft.Content.Vehicles;

/// <summary>
/// One vehicle: the bundle id of its row, where the pet sits, whether it floats rather than rolls,
/// how its spinners turn (about x for wheels, y for fans), and how it builds its body and wheels.
/// </summary>
public sealed record VehicleLook(string BundleId, Vector3 Seat, bool Hovers, Action<ModelNode, ModelNode> Build)
{
    public string ModelName => "vehicle_" + BundleId.ToLowerInvariant();
}
