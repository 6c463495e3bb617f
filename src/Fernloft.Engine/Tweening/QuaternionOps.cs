using System.Numerics;

namespace Fernloft.Engine.Tweening;

/// <summary>Rotations interpolate along the great arc; adding one turns by it about the local axes.</summary>
internal sealed class QuaternionOps : IValueOps<Quaternion>
{
    public Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));

    public Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(a * b);

    public Quaternion Snap(Quaternion value) => value;
}
