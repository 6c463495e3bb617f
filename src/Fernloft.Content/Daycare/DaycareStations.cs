using System.Numerics;
using Fernloft.Game.Pets.Daycare;

namespace Fernloft.Content.Daycare;

/// <summary>
/// Where the three stations stand along the room, left to right (vehicle, pet, Tozzle), and the camera's
/// poses at each: closed frames the station; open looks down past it so the station sits above the
/// window that opens over the lower screen; the Tozzle station's alternative looks at the stroller.
/// </summary>
public static class DaycareStations
{
    public const float VehicleX = -8f;
    public const float PetX = 0f;
    public const float TozzleX = 8f;

    public static readonly Vector3 PetHolder = new(PetX, 0.2f, 0f);
    public const float PetYaw = 210f;
    public static readonly Vector3 VehicleHolder = new(VehicleX, 0.07f, 0.3f);
    public const float VehicleYaw = 130f;
    public const float VehicleStandScale = 0.42f;
    public static readonly Vector3 Chair = new(TozzleX - 0.4f, 0f, 0.4f);
    public static readonly Vector3 Stroller = new(TozzleX + 0.7f, 0f, -0.35f);
    public const float StrollerYaw = -130f;

    // Open, the pet stands low enough between the currency bar and the sheet that antlers and ears show whole.
    public static UICameraPositionSet PetPoses() => Set(
        new Vector3(PetX, 1.2f, -3.3f), new Vector3(8f, 0f, 0f),
        new Vector3(PetX, 2.6f, -6.3f), new Vector3(30.5f, 0f, 0f));

    public static UICameraPositionSet VehiclePoses() => Set(
        new Vector3(VehicleX, 1.8f, -5.2f), new Vector3(9f, 0f, 0f),
        new Vector3(VehicleX, 2.6f, -5.6f), new Vector3(30f, 0f, 0f));

    public static UICameraPositionSet TozzlePoses()
    {
        var set = Set(
            // Sleeper and stroller centred between the arrows, the left arrow clear of the sleeper.
            new Vector3(TozzleX - 0.15f, 1.75f, -5.7f), new Vector3(8f, 0f, 0f),
            new Vector3(Chair.X, 3f, -6.2f), new Vector3(30f, 0f, 0f));
        set.windowOpenAltPosition = new Vector3(Stroller.X - 0.4f, 2.3f, -5f);
        set.windowOpenAltRotation = new Vector3(34f, 0f, 0f);
        return set;
    }

    private static UICameraPositionSet Set(Vector3 closed, Vector3 closedEuler, Vector3 open, Vector3 openEuler) => new()
    {
        windowClosedPosition = closed,
        windowClosedRotation = closedEuler,
        windowOpenPosition = open,
        windowOpenRotation = openEuler,
        windowOpenAltPosition = open,
        windowOpenAltRotation = openEuler,
    };
}
