/*
 * Decides whether a box may be visible to a camera. FromViewProjection derives the planes from the
 * matrix once, and Intersects then rejects a box that lies wholly behind any one of them. A box
 * near a corner of the view can pass although it is outside, which costs a draw but loses nothing
 * visible.
 */
using System.Numerics;

namespace Fernloft.Engine.Rendering;

/// <summary>The six planes of a view-projection, for testing boxes; planes face inwards.</summary>
public struct Frustum
{
    private Vector4 _left;
    private Vector4 _right;
    private Vector4 _bottom;
    private Vector4 _top;
    private Vector4 _near;
    private Vector4 _far;

    /// <summary>From a row-vector view-projection with clip z in -w..w.</summary>
    public static Frustum FromViewProjection(Matrix4x4 m)
    {
        // With row vectors each clip coordinate is the point's dot product with a column, so x >=
        // -w becomes c4 + c1 >= 0.
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = c4 + c1,
            _right = c4 - c1,
            _bottom = c4 + c2,
            _top = c4 - c2,
            _near = c4 + c3,
            _far = c4 - c3,
        };
    }

    public readonly bool Intersects(Bounds box)
        => Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box)
            && Inside(_near, box) && Inside(_far, box);

    private static bool Inside(Vector4 plane, Bounds box)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        // The box's reach along the normal. The planes are not normalised, but r scales with n, so
        // the sign tested below still holds.
        var r = (box.Extents.X * MathF.Abs(n.X)) + (box.Extents.Y * MathF.Abs(n.Y)) + (box.Extents.Z * MathF.Abs(n.Z));
        return Vector3.Dot(n, box.Center) + plane.W + r >= 0f;
    }
}
