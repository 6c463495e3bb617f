using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

public sealed partial class SpringBone
{
    /// <summary>One frame: back to the animated pose, fixed steps of the points, then the bones turned towards them.</summary>
    internal void Solve(float delta)
    {
        var root = ChainRoot;
        if (_builtFor != root)
        {
            Rebuild();
        }
        TakeBase();
        foreach (var particle in _particles)
        {
            particle.Target = TargetOf(particle);
        }
        var rootMove = (root.Position - _lastRootPosition) * Math.Clamp(Inertia, 0f, 1f);
        _lastRootPosition = root.Position;
        for (var i = 1; i < _particles.Count; i++)
        {
            _particles[i].Position += rootMove;
            _particles[i].Previous += rootMove;
        }
        _accumulator += Math.Max(0f, delta);
        var steps = Math.Min((int)(_accumulator / StepSeconds), MaxStepsPerFrame);
        for (var k = 1; k <= steps; k++)
        {
            // Long frames take several steps; the animated pose moves through them rather than jumping at the first.
            var t = (float)k / steps;
            foreach (var particle in _particles)
            {
                particle.StepTarget = Vector3.Lerp(particle.StepFrom, particle.Target, t);
            }
            Step();
        }
        if (steps > 0)
        {
            _accumulator -= steps * StepSeconds;
            // A longer frame than the steps cover: drop the backlog rather than catch up with a burst.
            _accumulator = Math.Min(_accumulator, StepSeconds);
            foreach (var particle in _particles)
            {
                particle.StepFrom = particle.Target;
            }
        }
        TurnBones();
    }

    /// <summary>Takes each bone's rotation as the animated one, or puts back the animated one over last frame's turn.</summary>
    private void TakeBase()
    {
        foreach (var particle in _particles)
        {
            if (particle.Bone is not { IsDestroyed: false } bone)
            {
                continue;
            }
            if (particle.HasWritten && bone.LocalRotation == particle.Written)
            {
                bone.LocalRotation = particle.Base;
            }
            else
            {
                particle.Base = bone.LocalRotation;
            }
        }
    }

    private void Step()
    {
        var damping = Math.Clamp(Damping, 0f, 1f);
        var elasticity = Math.Clamp(Elasticity, 0f, 1f);
        var stiffness = Math.Clamp(Stiffness, 0f, 1f);
        var first = _particles[0];
        first.Position = first.StepTarget;
        first.Previous = first.StepTarget;
        for (var i = 1; i < _particles.Count; i++)
        {
            var p = _particles[i];
            var parent = _particles[p.Parent];
            var velocity = p.Position - p.Previous;
            p.Previous = p.Position;
            p.Position += velocity * (1f - damping);
            p.Position += (p.StepTarget - p.Position) * elasticity;
            var restLength = Vector3.Distance(p.StepTarget, parent.StepTarget);
            if (stiffness > 0f)
            {
                var stray = p.Position - p.StepTarget;
                var allowed = restLength * (1f - stiffness) * 2f;
                var strayLength = stray.Length();
                if (strayLength > allowed && strayLength > 0f)
                {
                    p.Position = p.StepTarget + (stray * (allowed / strayLength));
                }
            }
            foreach (var collider in Colliders)
            {
                if (collider.Exists() && collider.IsActiveAndEnabled)
                {
                    collider.PushOut(ref p.Position, Radius);
                }
            }
            // Bones do not stretch: keep the point at its length from the one it hangs from.
            var along = p.Position - parent.Position;
            var length = along.Length();
            if (length > 1e-6f)
            {
                p.Position = parent.Position + (along * (restLength / length));
            }
        }
    }

    private void TurnBones()
    {
        foreach (var particle in _particles)
        {
            if (particle.Bone is not { IsDestroyed: false } bone || particle.FirstChild < 0)
            {
                continue;
            }
            var child = _particles[particle.FirstChild];
            // The child's place as the bone now stands, after any turn of the bones above it.
            var posed = (child.Bone is { } childBone ? childBone.Position : bone.TransformPoint(child.TipOffset)) - bone.Position;
            var wanted = child.Position - particle.Position;
            var turn = FromTo(posed, wanted);
            bone.Rotation = turn * bone.Rotation;
            particle.Written = bone.LocalRotation;
            particle.HasWritten = true;
        }
    }

    /// <summary>The shortest rotation taking one direction to another.</summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var a = from.Length();
        var b = to.Length();
        if (a < 1e-6f || b < 1e-6f)
        {
            return Quaternion.Identity;
        }
        var dot = Vector3.Dot(from, to);
        var cross = Vector3.Cross(from, to);
        var w = (a * b) + dot;
        if (w < 1e-6f * a * b)
        {
            // Opposite: half a turn about any axis square to the direction.
            var axis = Vector3.Cross(from, MathF.Abs(from.X) < 0.9f * a ? Vector3.UnitX : Vector3.UnitY);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        return Quaternion.Normalize(new Quaternion(cross, w));
    }
}
