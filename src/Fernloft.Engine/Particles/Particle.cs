using System.Numerics;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Particles;

/// <summary>
/// One particle as the system keeps it, in the system's simulation space. Callers may read and write
/// whole arrays of them; size and colour drawn are the start values shaped by the over-lifetime settings.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;

    /// <summary>Euler angles in degrees, applied in the camera-facing frame of the quad.</summary>
    public Vector3 Rotation3D;

    public float StartSize;
    public Color StartColor;
    public float RemainingLifetime;
    public float StartLifetime;

    /// <summary>0 at birth, 1 at the end of life; 0 for particles written without a lifetime.</summary>
    public readonly float AgeFraction
        => StartLifetime > 0f ? Math.Clamp(1f - (RemainingLifetime / StartLifetime), 0f, 1f) : 0f;
}
