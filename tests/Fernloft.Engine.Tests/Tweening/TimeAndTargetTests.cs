/*
 * Covers which clock a tween follows and what happens when the object it drives is inactive,
 * killed by target or destroyed, along with the rotation modes and material colour tweens. The
 * tests make entities or materials under a HeadlessHost, start tweens through the Tween methods on
 * those objects, and advance fixed 0.125 s frames. Linear easing is set wherever a midpoint is
 * compared, so that half the time means half the change.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tweening;

namespace Fernloft.Engine.Tests.Tweening;

public class TimeAndTargetTests
{
    [Fact]
    public void Real_time_tweens_run_at_time_scale_0_and_scaled_ones_wait()
    {
        using var host = new HeadlessHost();
        var real = new Probe();
        var scaled = new Probe();
        real.To(1f, 1f).SetRealTime();
        scaled.To(1f, 1f);
        // Four frames are 0.5 s of real time. At scale 0 the scaled tween gets none of it; at
        // scale 0.5 the next four frames give it 0.25 s while the real-time one finishes.
        Time.TimeScale = 0f;

        host.Run(4, 0.125);
        Assert.Equal((0.5f, 0f), (real.Value, scaled.Value));

        Time.TimeScale = 0.5f;
        host.Run(4, 0.125);
        Assert.Equal((1f, 0.25f), (real.Value, scaled.Value));
    }

    [Fact]
    public void Transform_tweens_run_on_an_inactive_entity_and_kill_by_target_leaves_the_value()
    {
        using var host = new HeadlessHost();
        var entity = new Entity("Mover");
        var transform = entity.Transform;
        var log = new Probe();
        transform.TweenMove(new Vector3(4, 0, 0), 1f).SetEase(Ease.Linear);
        transform.TweenScale(3f, 1f).SetEase(Ease.Linear).OnComplete(log.Note("scaled"));
        entity.SetActive(false);

        host.Run(4, 0.125);
        Assert.Equal(new Vector3(2, 0, 0), transform.Position);
        // The count covers the move and the scale. Both stay at their halfway values, x at 2 of 4
        // and scale at 2 between 1 and 3, and killing does not raise OnComplete.
        Assert.Equal(2, transform.KillTweens());
        host.Run(8, 0.125);

        Assert.Equal(new Vector3(2, 0, 0), transform.Position);
        Assert.Equal(new Vector3(2), transform.LocalScale);
        Assert.Empty(log.Heard);
    }

    [Fact]
    public void A_destroyed_target_ends_its_tweens_quietly()
    {
        using var host = new HeadlessHost();
        var entity = new Entity("Doomed");
        var move = entity.Transform.TweenLocalMoveX(5f, 1f);
        // The scale child is still waiting behind the interval when its entity is destroyed at
        // 0.25 s, so the sequence meets a dead target it has not started on.
        var inSequence = Tweens.Sequence().AppendInterval(0.5f).Append(entity.Transform.TweenScale(2f, 1f));
        var material = new Material(ShaderCatalog.Unlit);
        var fade = material.TweenFade(0f, 1f);
        host.Run(2, 0.125);

        EngineObject.Destroy(entity);
        EngineObject.DestroyNow(material);
        host.Run(12, 0.125);

        Assert.False(move.IsActive);
        Assert.False(fade.IsActive);
        Assert.False(inSequence.IsActive);
        // Starting a tween on a destroyed transform gives back an inactive tween instead of
        // throwing.
        Assert.False(entity.Transform.TweenMove(Vector3.One, 1f).IsActive);
        // Exceptions the engine catches are collected in the log, so a tween touching its dead
        // target would show up here and not as a failed call.
        Assert.DoesNotContain(Log.TakeSwallowed(), e => e is DestroyedObjectException);
    }

    [Theory]
    [InlineData(RotateMode.Shortest, false, 45f, 0f)]
    [InlineData(RotateMode.Beyond360, false, 225f, 0f)]
    [InlineData(RotateMode.Beyond360, true, 270f, 90f)]
    [InlineData(RotateMode.LocalAxisAdd, false, 270f, 90f)]
    public void Rotation_modes_turn_the_way_they_say(RotateMode mode, bool relative, float yAtHalf, float yAtEnd)
    {
        using var host = new HeadlessHost();
        var transform = new Entity("Spinner").Transform;
        transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // From 90 to 360, Shortest turns back 90 degrees (45 at half, 0 at the end), while
        // Beyond360 turns forward 270 (225 at half). Relative adds the full 360 to 90, giving 270
        // at half and 450 at the end, which reads back as 90.
        transform.TweenLocalRotate(new Vector3(0, 360, 0), 1f, mode).SetRelative(relative).SetEase(Ease.Linear);

        host.Run(4, 0.125);
        Assert.Equal(yAtHalf, transform.LocalEulerAngles.Y, 2);
        host.Run(4, 0.125);
        Assert.Equal(yAtEnd, transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void Material_fades_keep_the_colour_and_colour_tweens_reach_the_end()
    {
        using var host = new HeadlessHost();
        var material = new Material(ShaderCatalog.Unlit) { Color = new Color(1, 0.5f, 0, 1) };
        var tinted = new Material(ShaderCatalog.Toon);
        material.TweenFade(0f, 0.5f).SetEase(Ease.Linear);
        // No ease is set here, so only the end colour is checked and not a midpoint.
        tinted.TweenColor("_RimColor", Color.Blue, 0.5f);

        host.Run(2, 0.125);
        Assert.Equal(new Color(1, 0.5f, 0, 0.5f), material.Color);
        host.Run(2, 0.125);

        Assert.Equal(0f, material.Color.A);
        Assert.Equal(Color.Blue, tinted.GetColor("_RimColor"));
    }
}
