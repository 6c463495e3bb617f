using System.Numerics;
using Fernloft.Game.Core;

namespace Fernloft.Game.Track;

/// <summary>Sent when the world starts bending towards a new curvature.</summary>
public sealed class CurveTransitionMessage : Message
{
    public CurveTransitionMessage(Vector2 curve) => Curve = curve;

    public Vector2 Curve { get; private set; }
}
