/*
 * Checks the geometry of pet eyes on one model per species: lids that cover the iris when shut,
 * and idle glances that keep the iris on the white. The first test casts a line from each iris
 * vertex towards the viewer with InFront, and the second reads clip curves with Sample and places
 * the iris by hand, so no host or animator is needed. Both gather problems in a list and assert at
 * the end, so one run reports every species that fails.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;
using Fernloft.Engine.Animation;

namespace Fernloft.Content.Tests.Pets;

public class PetEyeTests
{
    [Fact]
    public void An_open_eye_shows_no_lid_and_a_shut_lid_hides_the_whole_iris_from_the_front()
    {
        var problems = new List<string>();
        foreach (var recipe in PetCatalog.Species)
        {
            var model = recipe.Model(PetCatalog.All[(int)recipe.Species * 10]);
            foreach (var (eyeName, irisName, lidName) in new[] { (PetRig.EyeLeft, PetRig.IrisLeft, PetRig.EyelidLeft), (PetRig.EyeRight, PetRig.IrisRight, PetRig.EyelidRight) })
            {
                var eye = model.Find(eyeName)!;
                var iris = eye.Find(irisName)!;
                var lid = eye.Find(lidName)!;
                // In the model at rest the lid is open, which is expressed as a scale and not by a
                // missing part.
                if (lid.Scale != new Vector3(PetParts.OpenLid))
                {
                    problems.Add($"{recipe.Species} {lidName}: open at {lid.Scale}, not folded away");
                }
                var bare = 0;
                foreach (var p in iris.Mesh!.Positions)
                {
                    // Both points are in the eye's space. The lid's scale is left out on purpose:
                    // the model holds it folded at OpenLid, while its mesh at full size is the
                    // shut lid.
                    bare += InFront(lid.Mesh!, lid.Position, iris.Position + p) ? 0 : 1;
                }
                if (bare > 0)
                {
                    problems.Add($"{recipe.Species} {irisName}: {bare} of {iris.Mesh.VertexCount} points show through the shut lid");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void In_every_idle_the_irises_glance_both_ways_together_and_stay_on_the_white()
    {
        var problems = new List<string>();
        foreach (var recipe in PetCatalog.Species)
        {
            var model = recipe.Model(PetCatalog.All[(int)recipe.Species * 10]);
            var clips = PetClips.For(recipe);
            foreach (var (eyeName, irisName, left) in new[] { (PetRig.EyeLeft, PetRig.IrisLeft, true), (PetRig.EyeRight, PetRig.IrisRight, false) })
            {
                var eye = model.Find(eyeName)!;
                var iris = eye.Find(irisName)!;
                float rx = 0f, ry = 0f;
                foreach (var p in eye.Mesh!.Positions)
                {
                    // The largest distances from the eye's origin serve as the half width and half
                    // height of the white.
                    rx = MathF.Max(rx, MathF.Abs(p.X));
                    ry = MathF.Max(ry, MathF.Abs(p.Y));
                }
                var glances = new List<float>();
                for (var i = 0; i < PetClips.IdleCount; i++)
                {
                    var clip = clips[PetClips.Idle(i)];
                    // Shares of the clip's length: one glance to each side, then the start, where
                    // the iris should be at rest.
                    foreach (var t in new[] { 0.22f, 0.42f, 0.0f })
                    {
                        var at = new Vector3(Sample(clip, PetRig.Iris(left), AnimatedProperty.PositionX, t), Sample(clip, PetRig.Iris(left), AnimatedProperty.PositionY, t), 0f);
                        var turn = Sample(clip, PetRig.Iris(left), AnimatedProperty.EulerY, t) * MathF.PI / 180f;
                        glances.Add(at.X - iris.Position.X);
                        foreach (var p in iris.Mesh!.Positions)
                        {
                            // Turns the vertex about the Y axis before moving it, so a quarter
                            // turn would bring its depth p.Z into x.
                            var x = at.X + (p.X * MathF.Cos(turn)) + (p.Z * MathF.Sin(turn));
                            var y = at.Y + p.Y;
                            // Ellipse test in the front view: up to 1 is on the white. A point at
                            // half of rx and half of ry gives 0.25 + 0.25 = 0.5.
                            var e = ((x / rx) * (x / rx)) + ((y / ry) * (y / ry));
                            if (e > 1f)
                            {
                                problems.Add($"{recipe.Species} {irisName} slides off the white in {clip.Name} at {t}: {e}");
                                // One vertex off the white is enough; stopping here keeps the
                                // report to one line per sample.
                                break;
                            }
                        }
                    }
                }
                // Ahead at the start of each idle; then both ways, far enough to see, the same in every idle so the blend keeps it.
                glances.RemoveAll(g => g == 0f);
                // The first glance must go to positive X and the second to negative, each by at
                // least 15 percent of the half width, and every glance must match the first in
                // size.
                if (glances[0] < 0.15f * rx || glances[1] > -0.15f * rx || glances.Exists(g => MathF.Abs(MathF.Abs(g) - MathF.Abs(glances[0])) > 1e-4f))
                {
                    problems.Add($"{recipe.Species} {irisName}: glances {string.Join(", ", glances)} of an eye {rx} wide");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static float Sample(AnimationClip clip, string path, AnimatedProperty property, float share)
    {
        foreach (var curve in clip.Curves)
        {
            if (curve.Path == path && curve.Property == property)
            {
                return curve.Curve.Evaluate(share * clip.Length);
            }
        }
        // A missing curve is an error, since returning 0 would pass for an iris that stands still.
        throw new InvalidOperationException($"{clip.Name} does not move {path} {property}");
    }

    /// <summary>Whether a triangle of the shut lid lies on the line from <paramref name="p"/> towards the viewer in front.</summary>
    private static bool InFront(MeshBuilder lid, Vector3 at, Vector3 p)
    {
        var positions = lid.Positions;
        var indices = lid.Indices;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var a = positions[indices[i]] + at;
            var b = positions[indices[i + 1]] + at;
            var c = positions[indices[i + 2]] + at;
            var area = Cross(b - a, c - a);
            // A triangle seen edge-on covers no area from the front, and dividing by its area
            // would give useless weights.
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }
            // Weights of the point within the triangle as seen from the front; dividing by the
            // signed area makes them work for either winding. For corners (0,0), (1,0), (0,1) and
            // point (0.25,0.25) they are 0.5, 0.25 and 0.25. All being non-negative means inside,
            // and the weighted Z is the lid's depth there.
            var u = Cross(c - b, p - b) / area;
            var v = Cross(a - c, p - c) / area;
            var w = 1f - u - v;
            if (u >= 0f && v >= 0f && w >= 0f && ((u * a.Z) + (v * b.Z) + (w * c.Z)) > p.Z)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Takes only the Z part of the cross product, which is twice the signed area of the triangle
    /// in the front view.
    /// </summary>
    private static float Cross(Vector3 a, Vector3 b) => (a.X * b.Y) - (a.Y * b.X);
}
