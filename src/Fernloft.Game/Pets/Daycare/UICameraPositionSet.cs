using System.Numerics;

namespace Fernloft.Game.Pets.Daycare;

/// <summary>
/// The camera poses of one daycare station: while its window is closed, while it is open, and an
/// alternative open pose. Positions are camera positions, rotations Euler angles in degrees.
/// </summary>
[Serializable]
public sealed class UICameraPositionSet
{
    public Vector3 windowClosedPosition;

    public Vector3 windowClosedRotation;

    public Vector3 windowOpenPosition;

    public Vector3 windowOpenRotation;

    public Vector3 windowOpenAltPosition;

    public Vector3 windowOpenAltRotation;
}
