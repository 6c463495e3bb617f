namespace Fernloft.Content.Vehicles;

/// <summary>
/// Names and paths of a vehicle's parts. The first child "Vehicle_Rig" carries the animator; under it
/// "Body" leans and bobs over the wheels and holds the seat "Head_jnt", whose pose the ridden pet's
/// frame follows, and the effects' place "Vehicle_FX_Attach". Clip paths start below the rig.
/// </summary>
public static class VehicleRig
{
    public const string Rig = "Vehicle_Rig";
    public const string Body = "Body";
    public const string Seat = "Head_jnt";
    public const string FxAttach = "Vehicle_FX_Attach";
    public const string SeatPath = Body + "/" + Seat;

    /// <summary>Parts that spin while the vehicle runs (wheels, fans), by name prefix.</summary>
    public const string SpinnerPrefix = "Spin_";

    /// <summary>Parts that flicker while the vehicle runs (jet flames), by name prefix.</summary>
    public const string FlamePrefix = "Flame_";

    /// <summary>Fans that turn about the vehicle's length, by name prefix.</summary>
    public const string FanPrefix = "Fan_";
}
