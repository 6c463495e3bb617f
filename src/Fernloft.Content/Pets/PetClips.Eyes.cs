using Fernloft.Engine.Animation;

namespace Fernloft.Content.Pets;

public sealed partial class PetClips
{
    /// <summary>How much of the white beside the iris a glance crosses.</summary>
    public const float GlanceReach = 0.7f;

    /// <summary>
    /// The irises glance one way, then the other, then back ahead before the blink: the same moments in
    /// every idle, so the idle blend never averages a glance away. Each iris slides over the white's curve,
    /// turning with it and sinking a little as it goes.
    /// </summary>
    private void LookAbout(AnimationClip clip, float l)
    {
        foreach (var left in new[] { true, false })
        {
            var path = PetRig.Iris(left);
            if (Node(path) is not { Mesh: { } irisMesh } iris || Node(PetRig.HeadPath + "/" + (left ? PetRig.EyeLeft : PetRig.EyeRight))?.Mesh is not { } white)
            {
                continue;
            }
            var rest = iris.Position;
            var rx = HalfWidth(white);
            var reach = GlanceReach * MathF.Max(0.1f * rx, rx - HalfWidth(irisMesh));
            // Over the white's curve: the iris sinks and turns as it slides off the front.
            var across = Math.Clamp(reach / rx, 0f, 0.9f);
            var sink = rest.Z * (1f - MathF.Sqrt(1f - (across * across)));
            var turn = MathF.Asin(across) * 180f / MathF.PI;
            clip.AddCurve(path, AnimatedProperty.PositionX, Glance(l, rest.X, rest.X + reach, rest.X - reach));
            clip.AddCurve(path, AnimatedProperty.PositionY, ClipKit.Hold(rest.Y, l));
            clip.AddCurve(path, AnimatedProperty.PositionZ, Glance(l, rest.Z, rest.Z - sink, rest.Z - sink));
            clip.AddCurve(path, AnimatedProperty.EulerY, Glance(l, 0f, turn, -turn));
        }
    }

    private static float HalfWidth(Kit.MeshBuilder mesh)
    {
        var half = 0f;
        foreach (var p in mesh.Positions)
        {
            half = MathF.Max(half, MathF.Abs(p.X));
        }
        return half;
    }

    // Ahead, a quick move to one side and a hold, across to the other and a hold, back ahead for the blink.
    private static Curve Glance(float l, float ahead, float one, float other) => ClipKit.Keys(
        0f, ahead, l * 0.12f, ahead, l * 0.15f, one, l * 0.3f, one, l * 0.34f, other, l * 0.5f, other, l * 0.54f, ahead, l, ahead);
}
