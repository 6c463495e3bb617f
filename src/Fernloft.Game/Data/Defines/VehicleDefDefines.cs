// Written by the content tool's "defines" command from content/charts/Vehicle.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the vehicle rows named in code.</summary>
public sealed class VehicleDefDefines
{
    public const string CRUISER = "926";
    public const string COPCAR = "927";
    public const string MELON = "928";
}
