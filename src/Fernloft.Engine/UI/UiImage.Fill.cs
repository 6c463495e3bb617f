/*
 * Builds the mesh of a partly filled image. Filled chooses by FillMethod: the linear methods emit
 * one shortened quad, while the radial ones look up a centre and start angle, scale the full sweep
 * by the fill amount and call Radial. Radial works in unit-square fractions, joining the two
 * points found by Boundary with the corners between them, and Vertex maps each fraction to a
 * position and a texture coordinate.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.UI;

public partial class UiImage
{
    private void Filled(UiMeshBuilder builder, UiRectangle area, Color tint)
    {
        var amount = _fillAmount;
        if (amount <= 0f)
        {
            return;
        }
        var origin = FillOrigin;
        switch (FillMethod)
        {
            case UiFillMethod.Horizontal:
            case UiFillMethod.Vertical:
                var axis = FillMethod == UiFillMethod.Horizontal ? 0 : 1;
                // Origin 1 fills from the far end, so a quarter fill covers 0.75 to 1; other
                // origins start at 0. The same fractions cut position and texture, so the picture
                // is cropped, not squeezed.
                var lo = origin == 1 ? 1 - amount : 0f;
                var hi = origin == 1 ? 1f : amount;
                var fMin = axis == 0 ? new Vector2(lo, 0) : new Vector2(0, lo);
                var fMax = axis == 0 ? new Vector2(hi, 1) : new Vector2(1, hi);
                builder.AddQuad(area.Min + (fMin * area.Size), area.Min + (fMax * area.Size), Uv(fMin), Uv(fMax), tint);
                return;
            case UiFillMethod.Radial90:
                {
                    // Centre at a corner; a clockwise fill starts at one edge of the quadrant, the other way at the other.
                    Span<Vector2> corners = stackalloc Vector2[] { new(0, 0), new(0, 1), new(1, 1), new(1, 0) };
                    // Clockwise start angles, one per corner. From corner (0, 0) the quadrant
                    // spans 0 to 90 degrees, so a clockwise fill starts at 90 and the other way at
                    // 90 - 90 = 0.
                    Span<float> starts = stackalloc float[] { 90, 0, 270, 180 };
                    // The clamp keeps an out-of-range origin from indexing past the tables.
                    var o = Math.Clamp(origin, 0, 3);
                    var start = FillClockwise ? starts[o] : starts[o] - 90;
                    Radial(builder, area, corners[o], start, 90 * amount, tint, FillClockwise);
                    return;
                }
            case UiFillMethod.Radial180:
                {
                    Span<Vector2> centres = stackalloc Vector2[] { new(0.5f, 0), new(0, 0.5f), new(0.5f, 1), new(1, 0.5f) };
                    Span<float> starts = stackalloc float[] { 180, 90, 0, 270 };
                    var o = Math.Clamp(origin, 0, 3);
                    var start = FillClockwise ? starts[o] : starts[o] - 180;
                    Radial(builder, area, centres[o], start, 180 * amount, tint, FillClockwise);
                    return;
                }
            default:
                {
                    // A full turn has no opposite edge to start from, so both directions share the
                    // same start angle.
                    Span<float> starts = stackalloc float[] { 270, 0, 90, 180 };
                    var o = Math.Clamp(origin, 0, 3);
                    Radial(builder, area, new Vector2(0.5f, 0.5f), starts[o], 360 * amount, tint, FillClockwise);
                    return;
                }
        }
    }

    /// <summary>
    /// Fills the part of the unit square swept around centre from angle start (degrees, 0 = +x, counter-clockwise)
    /// by sweep degrees in the given direction, as a fan of triangles.
    /// </summary>
    private void Radial(UiMeshBuilder builder, UiRectangle area, Vector2 centre, float start, float sweep, Color tint, bool clockwise)
    {
        if (sweep <= 0)
        {
            return;
        }
        if (clockwise)
        {
            // A clockwise sweep from start is a counter-clockwise one from start - sweep.
            start -= sweep;
        }
        // Needs at most six: two boundary points and four corners.
        Span<Vector2> points = stackalloc Vector2[8];
        var n = 0;
        points[n++] = Boundary(centre, start);
        Span<Vector2> square = stackalloc Vector2[] { new(1, 0), new(1, 1), new(0, 1), new(0, 0) };
        // Corners inside the sweep, in angular order from the start.
        Span<float> angles = stackalloc float[4];
        Span<int> order = stackalloc int[4];
        var m = 0;
        for (var i = 0; i < 4; i++)
        {
            var d = square[i] - centre;
            // A corner that is itself the centre, as in a 90 degree fill, has no direction to
            // measure.
            if (d.LengthSquared() < 1e-8f)
            {
                continue;
            }
            // Measured from the start, so corners compare correctly across the 0/360 seam. Half of
            // a clockwise 360 fill from the bottom runs from 90 to 270, which puts (0, 1) at 45
            // and (0, 0) at 135.
            var a = Normalize(MathF.Atan2(d.Y, d.X) * 180f / MathF.PI - start);
            // The margins drop a corner that an end point already lands on, which would add an
            // empty triangle.
            if (a > 1e-3f && a < sweep - 1e-3f)
            {
                // Insertion sort by angle; out of order, the fan's triangles would overlap.
                var k = m++;
                while (k > 0 && angles[k - 1] > a)
                {
                    angles[k] = angles[k - 1];
                    order[k] = order[k - 1];
                    k--;
                }
                angles[k] = a;
                order[k] = i;
            }
        }
        for (var i = 0; i < m; i++)
        {
            points[n++] = square[order[i]];
        }
        points[n++] = Boundary(centre, start + sweep);
        // All triangles share the centre vertex and each reuses the previous rim vertex. Angles
        // only grow here, so the winding is the same for both fill directions.
        var c = Vertex(builder, area, centre, tint);
        var prev = Vertex(builder, area, points[0], tint);
        for (var i = 1; i < n; i++)
        {
            var next = Vertex(builder, area, points[i], tint);
            builder.AddTriangle(c, prev, next);
            prev = next;
        }
    }

    private int Vertex(UiMeshBuilder builder, UiRectangle area, Vector2 f, Color tint)
        => builder.AddVertex(area.Min + (f * area.Size), tint, Uv(f));

    // Without a sprite the rectangle's own square is the texture.
    private Vector2 Uv(Vector2 f) => Sprite?.Uv(f) ?? f;

    private static float Normalize(float degrees)
    {
        // The remainder keeps the sign of its left operand, so -90 stays negative and needs the
        // added turn to become 270.
        degrees %= 360f;
        return degrees < 0 ? degrees + 360f : degrees;
    }

    /// <summary>Where a ray from the centre at the given angle leaves the unit square.</summary>
    private static Vector2 Boundary(Vector2 centre, float degrees)
    {
        var rad = degrees * MathF.PI / 180f;
        var d = new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        // The nearest side the ray reaches wins, hence the smallest t. Components within 1e-6 of
        // zero are skipped: at 180 degrees from (0.5, 0) a tiny negative sine would otherwise give
        // t = 0 and collapse the point onto the centre.
        var t = float.PositiveInfinity;
        if (d.X > 1e-6f)
        {
            t = MathF.Min(t, (1 - centre.X) / d.X);
        }
        else if (d.X < -1e-6f)
        {
            t = MathF.Min(t, -centre.X / d.X);
        }
        if (d.Y > 1e-6f)
        {
            t = MathF.Min(t, (1 - centre.Y) / d.Y);
        }
        else if (d.Y < -1e-6f)
        {
            t = MathF.Min(t, -centre.Y / d.Y);
        }
        return Vector2.Clamp(centre + (d * t), Vector2.Zero, Vector2.One);
    }
}
