using System.Numerics;

namespace Fernloft.Content.Pets;

/// <summary>
/// A species' proportions in metres: body and head half-sizes, where the head sits on the body, the
/// legs' length, thickness and spread, and the eyes' size and place on the face.
/// </summary>
public sealed record BodyPlan
{
    public Vector3 BodyRadii { get; init; } = new(0.2f, 0.18f, 0.25f);
    public float BodyHeight { get; init; } = 0.3f;
    public Vector3 HeadRadii { get; init; } = new(0.27f, 0.24f, 0.24f);
    public Vector3 HeadOffset { get; init; } = new(0f, 0.24f, 0.14f);
    public float LegLength { get; init; } = 0.13f;
    public float LegRadius { get; init; } = 0.065f;
    public Vector2 LegSpread { get; init; } = new(0.12f, 0.15f);
    public Vector3 EyeRadii { get; init; } = new(0.085f, 0.1f, 0.055f);

    /// <summary>Left eye's centre on the head; the right eye mirrors it.</summary>
    public Vector3 EyeOffset { get; init; } = new(-0.1f, 0.02f, 0.19f);
}
