using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Tozzle;

/// <summary>Rods, bars and wheels that strollers and vehicles are put together from.</summary>
public static class Parts
{
    /// <summary>A round rod from one point to another.</summary>
    public static MeshBuilder Rod(Vector3 from, Vector3 to, float radius, Color color)
    {
        var along = to - from;
        var length = along.Length();
        var rod = Shapes.Capsule(radius, length + (2f * radius), 8, 2).Fill(color);
        var direction = Vector3.Normalize(along);
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var turn = axis.LengthSquared() < 1e-8f
            ? (direction.Y < 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) : Quaternion.Identity)
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, direction), -1f, 1f)));
        return rod.Transform(Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation((from + to) * 0.5f));
    }

    /// <summary>A bar across, along x, centred.</summary>
    public static MeshBuilder Bar(float width, float radius, Color color) => Rod(new Vector3(-width / 2f, 0f, 0f), new Vector3(width / 2f, 0f, 0f), radius, color);

    /// <summary>A wheel standing on its axle along x: a fat tyre round a coloured hub with a cap.</summary>
    public static MeshBuilder Wheel(float radius, float width, Color tyre, Color hub)
    {
        var tube = width / 2f;
        var wheel = Shapes.Torus(radius - tube, tube, 18, 8).Fill(tyre);
        wheel.Append(Shapes.Ellipsoid(new Vector3(radius - tube, width * 0.45f, radius - tube), 12, 4).Fill(hub));
        wheel.Append(Shapes.Ellipsoid(new Vector3(radius * 0.3f, width * 0.6f, radius * 0.3f), 8, 4).Fill(Pets.PetParts.Lighter(hub, 0.5f)));
        // A spot on the hub lets the eye see the wheel turn.
        wheel.Append(Shapes.Sphere(radius * 0.14f, 6, 4).Fill(tyre).Translate(radius * 0.5f, width * 0.3f, 0f));
        return wheel.Rotate(0f, 0f, 90f);
    }
}
