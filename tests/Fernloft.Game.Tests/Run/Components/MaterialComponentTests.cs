/*
 * Checks small scene components that act on materials, shadows, clips and transforms, each in its
 * own headless host. A test builds entities, fills in the component's fields, lets frames pass and
 * reads the result from the material, clip player or transform that was changed. Start and update
 * work happens inside host.Run, so the fields are set before the run that should pick them up. The
 * shadow and break tests call their component directly and need no frame.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Run;

namespace Fernloft.Game.Tests.Run.Components;

public class MaterialComponentTests
{
    [Fact]
    public void Render_queues_apply_once_on_the_first_frame_and_again_only_when_the_queue_changes()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Additive);
        var root = new Entity("FX");
        var child = Entity.Create("Sparks", root.Transform).AddComponent<ParticleSystem>();
        child.Material = shared;
        var setter = root.AddComponent<SetRenderQueueParticles>();
        setter.queue = 3100;
        host.Run();
        Assert.Equal(3100, shared.RenderQueue);
        // A changed per-slot entry alone does not re-apply; a changed queue does.
        setter.queues = new[] { 3200 };
        host.Run();
        Assert.Equal(3100, shared.RenderQueue);
        // The 5 only has to differ from 3100 to trigger a new pass. The entry for slot 0 then wins
        // over it, which is why the material ends on 3200.
        setter.queue = 5;
        host.Run();
        Assert.Equal(3200, shared.RenderQueue);
    }

    [Fact]
    public void Without_shared_materials_each_system_gets_its_own_queue_and_the_shared_one_is_untouched()
    {
        using var host = new HeadlessHost();
        var shared = new Material(ShaderCatalog.Additive);
        var root = new Entity("FX");
        var system = root.AddComponent<ParticleSystem>();
        system.Material = shared;
        var setter = root.AddComponent<SetRenderQueueParticles>();
        setter.useSharedMaterial = false;
        setter.queue = 3300;
        host.Run();
        Assert.NotSame(shared, system.Material);
        Assert.Equal(3300, system.Material!.RenderQueue);
        Assert.Equal(ShaderCatalog.DefaultQueue(ShaderCatalog.Additive), shared.RenderQueue);
        // The reference is kept because the setter goes next: the material it made for this system
        // has to be destroyed with it, or it would leak.
        var own = system.Material;
        EngineObject.Destroy(setter);
        host.Run();
        Assert.True(own.IsDestroyed);
    }

    [Fact]
    public void The_colour_fade_starts_next_frame_and_ends_at_its_end_alpha()
    {
        using var host = new HeadlessHost();
        var renderer = new Entity("Quad").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(ShaderCatalog.UnlitTransparent);
        var helper = renderer.Entity.AddComponent<ShaderColorHelper>();
        host.Run();
        helper.Fade(1f, 1f, 0.2f);
        // The first 0.25 s frame only shows the start alpha of 1. The second counts a quarter of
        // the 1 s fade from 1 to 0.2, so 1 - 0.8 * 0.25 = 0.8. Six more frames run past the end,
        // where the alpha has to hold at 0.2.
        host.Run(1, 0.25);
        Assert.Equal(1f, renderer.Material!.Color.A, 3);
        host.Run(1, 0.25);
        Assert.Equal(0.8f, renderer.Material.Color.A, 2);
        host.Run(6, 0.25);
        Assert.Equal(0.2f, renderer.Material.Color.A, 3);
    }

    [Fact]
    public void The_offset_sweep_pauses_while_its_renderer_is_off()
    {
        using var host = new HeadlessHost();
        var renderer = new Entity("Water").AddComponent<MeshRenderer>();
        renderer.SharedMaterial = new Material(ShaderCatalog.Unlit);
        var lerp = renderer.Entity.AddComponent<UVLerp>();
        // Half a second sweeps 0.35, a rate of 0.7 per second.
        host.Run(5, 0.1);
        var swept = lerp.uvOffset;
        Assert.Equal(0.35f, swept.Y, 2);
        Assert.Equal(0.35f, renderer.Material!.GetTextureOffset("_MainTex").Y, 2);
        renderer.Enabled = false;
        // These 0.5 s must not count. If they did, the offset after the renderer is back on would
        // differ from the 0.7 expected for 1 s of enabled time.
        host.Run(5, 0.1);
        Assert.Equal(swept, lerp.uvOffset);
        renderer.Enabled = true;
        host.Run(5, 0.1);
        Assert.Equal(0.7f, lerp.uvOffset.Y, 2);
        // After 1.5 s of enabled time the offset is 0.35 again and not 1.05, so the sweep stays
        // within its range.
        host.Run(5, 0.1);
        Assert.Equal(0.35f, lerp.uvOffset.Y, 2);
    }

    /// <summary>
    /// Rows on both sides of 0 are covered, because a check for rows above the ground alone would
    /// wrongly show the shadow at -1.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    public void The_shadow_shows_only_on_the_ground_row(int row, bool shown)
    {
        using var host = new HeadlessHost();
        var control = new Entity("Crate").AddComponent<ShadowControl>();
        control.shadow = Entity.Create("Shadow", control.Transform);
        control.InitShadow(row);
        Assert.Equal(shown, control.shadow.ActiveSelf);
    }

    [Fact]
    public void A_breakable_shows_its_particles_even_without_the_break_clip()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("Break");
        clip.AddCurve("", AnimatedProperty.ScaleY, Curve.Linear(0f, 1f, 1f, 0.2f));
        var player = new Entity("Wall").AddComponent<ClipPlayer>();
        player.AddClip(clip);
        var trigger = player.Entity.AddComponent<AnimationEvent>();
        trigger.anim = player;
        trigger.playBreakAnim = false;
        trigger.particles = Entity.Create("Dust", player.Transform);
        // The particles start switched off, so PlayAnim must be what turns them on.
        trigger.particles.SetActive(false);
        trigger.PlayAnim();
        Assert.True(trigger.particles.ActiveSelf);
        Assert.False(player.IsPlaying);
        trigger.playBreakAnim = true;
        trigger.PlayAnim();
        Assert.True(player.IsPlayingClip("Break"));
        trigger.Reset();
        Assert.False(trigger.particles.ActiveSelf);
    }

    [Fact]
    public void The_train_clip_plays_at_the_set_speed()
    {
        using var host = new HeadlessHost();
        var clip = new AnimationClip("Train_Moving", WrapMode.Loop);
        clip.AddCurve("", AnimatedProperty.PositionZ, Curve.Linear(0f, 0f, 1f, 1f));
        var player = new Entity("Train").AddComponent<ClipPlayer>();
        player.AddClip(clip);
        var control = player.Entity.AddComponent<AnimSpeedControl>();
        control.anim = player;
        control.animSpeed = 2.5f;
        host.Run(2);
        // The speed is read from the state of this one clip, which the player looks up by the
        // clip's name.
        Assert.Equal(2.5f, player["Train_Moving"]!.Speed);
    }

    [Fact]
    public void Play_positions_are_put_on_at_start()
    {
        using var host = new HeadlessHost();
        var fix = new Entity("Fix").AddComponent<RuntimePosition>();
        var target = new Entity("Target");
        // The null slot has to be skipped: the target is expected to get its scale and position
        // all the same.
        fix.scaledObject = new Entity?[] { target, null };
        fix.positionObject = new Entity?[] { target };
        fix.playScale = new Vector3(2f, 2f, 2f);
        fix.playPosition = new Vector3(0f, 1f, 0f);
        host.Run();
        Assert.Equal(new Vector3(2f, 2f, 2f), target.Transform.LocalScale);
        Assert.Equal(new Vector3(0f, 1f, 0f), target.Transform.LocalPosition);
    }
}
