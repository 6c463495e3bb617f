using System.Numerics;
using Fernloft.Content.Daycare;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Tests.Scenes;

/// <summary>What the daycare camera frames at each station: a prop is in view or out of it, never a sliver at the edge.</summary>
public class DaycareViewTests
{
    // Thinner than this share of the screen, a prop cut by the screen's edge reads as a stray stripe.
    private const float Sliver = 0.05f;

    [Fact]
    public void No_prop_pokes_a_sliver_into_any_stations_view()
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var root = DaycareScene.Build(new BundleWriter())[0];
        var parts = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var camera = new Entity("Camera").AddComponent<Camera>();
        camera.FieldOfView = 45f;
        var slivers = new List<string>();
        foreach (var (station, poses) in new[] { ("vehicle", DaycareStations.VehiclePoses()), ("pet", DaycareStations.PetPoses()), ("Tozzle", DaycareStations.TozzlePoses()) })
        {
            foreach (var (pose, at, euler) in new[]
            {
                ("closed", poses.windowClosedPosition, poses.windowClosedRotation),
                ("open", poses.windowOpenPosition, poses.windowOpenRotation),
                ("open at the stroller", poses.windowOpenAltPosition, poses.windowOpenAltRotation),
            })
            {
                camera.Transform.Position = at;
                camera.Transform.EulerAngles = euler;
                var toClip = camera.ViewMatrix * camera.ProjectionMatrix;
                foreach (var part in parts)
                {
                    if (SliverOf(part, toClip) is { } sliver)
                    {
                        slivers.Add($"{station} {pose}: {part.Entity.Name} shows {sliver:0.000} of the screen at its edge");
                    }
                }
            }
        }
        Assert.True(slivers.Count == 0, string.Join("\n", slivers));
    }

    /// <summary>The thickness of the part's visible stripe when the screen's edge cuts it to a sliver, else null.</summary>
    private static float? SliverOf(MeshRenderer part, Matrix4x4 toClip)
    {
        var toWorld = part.Transform.LocalToWorldMatrix;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var local in part.Mesh!.Positions)
        {
            var clip = Vector4.Transform(Vector3.Transform(local, toWorld), toClip);
            if (clip.W <= 0.05f)
            {
                // Reaching behind the camera: a wall or the floor, never a sliver.
                return null;
            }
            var ndc = new Vector2(clip.X, clip.Y) / clip.W;
            min = Vector2.Min(min, ndc);
            max = Vector2.Max(max, ndc);
        }
        var shown = (Vector2.Min(max, Vector2.One) - Vector2.Max(min, -Vector2.One)) / 2f;
        var whole = (max - min) / 2f;
        if (shown.X <= 0f || shown.Y <= 0f)
        {
            return null;
        }
        // A stripe counts only where the edge cuts the part; a small prop wholly in view is fine.
        var cutX = shown.X < whole.X - 1e-4f && shown.X < Sliver;
        var cutY = shown.Y < whole.Y - 1e-4f && shown.Y < Sliver;
        return cutX || cutY ? MathF.Min(cutX ? shown.X : 1f, cutY ? shown.Y : 1f) : null;
    }
}
