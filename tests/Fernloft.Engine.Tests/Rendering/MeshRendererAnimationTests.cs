/*
 * Plays a clip that animates material properties and checks that only the targeted renderer
 * changes. The neighbour uses the same shared material, so a write to that material would show up
 * there too.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;

namespace Fernloft.Engine.Tests.Rendering;

public class MeshRendererAnimationTests
{
    [Fact]
    public void A_clip_colours_only_the_animated_renderers_own_material()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Toon) { Color = Color.White };
        var root = new Entity("Pet");
        var eye = RenderScene.Renderer(Vector3.Zero, shared, name: "Eye");
        // The curves find their target by the path "Eye" below the player's entity, so the
        // renderer must be its child.
        eye.Transform.SetParent(root.Transform, false);
        var neighbour = RenderScene.Renderer(Vector3.Zero, shared);
        var player = root.AddComponent<ClipPlayer>();
        player.DefaultClip = new AnimationClip("Glow")
            .AddCurve("Eye", AnimatedProperty.ColorG, Curve.Linear(0f, 1f, 1f, 0f), "_Color")
            .AddCurve("Eye", AnimatedProperty.MaterialFloat, Curve.Linear(0f, 0f, 1f, 2f), "_Glow");

        player.Play();
        // Thirty frames reach about half a second: green falls from 1 to 0.5 and _Glow rises from
        // 0 to 1.
        host.Run(30);

        var drawn = eye.SharedMaterial!;
        Assert.NotSame(shared, drawn);
        Assert.Same(drawn, eye.AnimatedMaterial);
        Assert.Equal(0.5f, drawn.Color.G, 1);
        Assert.Equal(1f, drawn.GetFloat("_Glow"), 1);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, neighbour.SharedMaterial);
    }
}
