using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Pets;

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
                if (lid.Scale != new Vector3(PetParts.OpenLid))
                {
                    problems.Add($"{recipe.Species} {lidName}: open at {lid.Scale}, not folded away");
                }
                var bare = 0;
                foreach (var p in iris.Mesh!.Positions)
                {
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
            if (MathF.Abs(area) < 1e-9f)
            {
                continue;
            }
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

    private static float Cross(Vector3 a, Vector3 b) => (a.X * b.Y) - (a.Y * b.X);
}
