using System.Numerics;

namespace Fernloft.Content.Worlds;

/// <summary>
/// A box collider of a piece, in the piece's space: solid for what the runner hits or stands on, a
/// trigger for what it collects or passes through. <paramref name="TiltX"/> turns the box about x (a ramp).
/// </summary>
public readonly record struct ColliderBox(Vector3 Center, Vector3 Size, bool Trigger = false, float TiltX = 0f)
{
    /// <summary>A solid box standing on the ground, centred on x and z.</summary>
    public static ColliderBox Standing(float width, float height, float depth, float x = 0f, float z = 0f, float bottom = 0f)
        => new(new Vector3(x, bottom + (height / 2f), z), new Vector3(width, height, depth));

    public float Top => Center.Y + (Size.Y / 2f);

    public float Bottom => Center.Y - (Size.Y / 2f);
}
