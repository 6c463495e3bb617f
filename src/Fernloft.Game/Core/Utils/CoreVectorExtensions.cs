/*
 * Gives two- and three-part vectors copies, in-place setters and a comparison. The setters take
 * their vector by ref and write straight into the caller's storage, so they need a writable
 * variable, field or array element; a value returned by a property cannot be passed. Coordinates a
 * setter does not take as arguments keep their values.
 */
using System.Numerics;

namespace Fernloft.Game.Core;

/// <summary>Copies of vectors, setters that change coordinates of the caller's own vector, and exact comparison.</summary>
public static class CoreVectorExtensions
{
    /// <summary>
    /// Vectors are value types, so changing the result never touches the input; plain assignment
    /// copies just as well.
    /// </summary>
    public static Vector2 Clone(this Vector2 inVector2) => new(inVector2.X, inVector2.Y);

    public static Vector3 Clone(this Vector3 inVector3) => new(inVector3.X, inVector3.Y, inVector3.Z);

    /// <summary>
    /// Without ref, the assignment would change a copy that is lost on return.
    /// </summary>
    public static void SetX(ref this Vector2 inVector2, float inX) => inVector2.X = inX;

    public static void SetY(ref this Vector2 inVector2, float inY) => inVector2.Y = inY;

    public static void SetXY(ref this Vector2 inVector2, float inX, float inY)
    {
        inVector2.X = inX;
        inVector2.Y = inY;
    }

    public static void SetX(ref this Vector3 inVector3, float inX) => inVector3.X = inX;

    public static void SetY(ref this Vector3 inVector3, float inY) => inVector3.Y = inY;

    public static void SetZ(ref this Vector3 inVector3, float inZ) => inVector3.Z = inZ;

    public static void SetXY(ref this Vector3 inVector3, float inX, float inY)
    {
        inVector3.X = inX;
        inVector3.Y = inY;
    }

    /// <summary>
    /// Y stays as it was: (1, 2, 3) set with 7 and 9 becomes (7, 2, 9).
    /// </summary>
    public static void SetXZ(ref this Vector3 inVector3, float inX, float inZ)
    {
        inVector3.X = inX;
        inVector3.Z = inZ;
    }

    public static void SetYZ(ref this Vector3 inVector3, float inY, float inZ)
    {
        inVector3.Y = inY;
        inVector3.Z = inZ;
    }

    public static void SetXYZ(ref this Vector3 inVector3, float inX, float inY, float inZ)
    {
        inVector3.X = inX;
        inVector3.Y = inY;
        inVector3.Z = inZ;
    }

    /// <summary>Each coordinate exactly equal; no tolerance, and not-a-number never equals.</summary>
    public static bool IsEqual(this Vector3 inVector3_1, Vector3 inVector3_2)
        => inVector3_1.X == inVector3_2.X && inVector3_1.Y == inVector3_2.Y && inVector3_1.Z == inVector3_2.Z;
}
