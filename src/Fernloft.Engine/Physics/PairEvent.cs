using System.Numerics;

namespace Fernloft.Engine.Physics;

/// <summary>A contact or trigger event waiting for the end of the step; <see cref="Mover"/> is the dynamic side.</summary>
internal readonly record struct PairEvent(PairEventKind Kind, Collider Mover, Collider Other, Vector3 Point, Vector3 Normal);
