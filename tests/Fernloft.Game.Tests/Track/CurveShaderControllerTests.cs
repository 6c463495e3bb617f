/*
 * Checks that CurveShaderController passes its origin's position to the RenderSystem and eases the
 * curvature there towards the last curve requested before a transition.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Track;

public class CurveShaderControllerTests
{
    [Fact]
    public void Globals_follow_the_origin_and_ease_to_the_latest_next_curve_dropping_requests_meanwhile()
    {
        using var host = new HeadlessHost();
        var origin = new Entity("Origin");
        origin.Transform.Position = new Vector3(0, 0, 12);
        var curve = new Entity("Curve").AddComponent<CurveShaderController>();
        curve._origin = origin.Transform;
        host.Run();
        var render = Runtime.Current.System<RenderSystem>();
        Assert.Equal(12f, render.BendOrigin.Z);
        Assert.Equal(Vector2.Zero, render.Curvature);

        curve.SetNextCurve(new Vector2(1, 1));
        curve.SetNextCurve(new Vector2(0.002f, 0.001f));
        curve.TransitionToNextCurve();
        Assert.True(curve.IsAnimating);
        host.Run(5, 0.05);
        // Only 0.25 seconds have passed, so the blend is still under way; the final curvature
        // shows that (5, 5) never took effect.
        curve.SetNextCurve(new Vector2(5, 5));
        curve.TransitionToNextCurve();
        host.Run(10, 0.05);
        Assert.False(curve.IsAnimating);
        Assert.Equal(new Vector2(0.002f, 0.001f), render.Curvature);

        EngineObject.DestroyNow(origin);
        host.Run();
        // With the origin destroyed, the bend origin keeps its last position instead of failing or
        // falling to zero.
        Assert.Equal(12f, render.BendOrigin.Z);
        curve.StraightenBendNow();
        Assert.Equal(Vector2.Zero, render.Curvature);
    }
}
