/*
 * Checks how a TwynAnimator turns its public fields into a tween, and how the tween helpers treat
 * callbacks, eases and start values. Each test creates a HeadlessHost first and moves time through
 * host.Run, so a frame count fixes how far a tween has come. Tests of the component's settings go
 * through Animate; the others call the tween helpers directly or clone a template. With the
 * default duration, 30 default frames take a linear tween halfway.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Game.Tests.Core;

public class TwynAnimatorTests
{
    /// <summary>Adds an animator to an inactive entity, configures it, then activates it, as a template copy would be.</summary>
    private static TwynAnimator Animate(Entity entity, Action<TwynAnimator> configure)
    {
        // The fields must be set before activation, because the animator prepares its tween from
        // them then: callers read Tweener straight after this returns, with no frame run.
        entity.SetActive(false);
        var animator = entity.AddComponent<TwynAnimator>();
        configure(animator);
        entity.SetActive(true);
        return animator;
    }

    [Fact]
    public void A_paused_tween_waits_for_play_and_a_play_request_restarts_a_running_or_finished_one()
    {
        using var host = new HeadlessHost();
        var box = new Entity("box");
        var animator = Animate(box, a =>
        {
            a.vec3Value = new Vector3(10, 0, 0);
            a.easeType = Ease.Linear;
            a.ID = "window_open";
        });
        host.Run(30);
        Assert.Equal(0f, box.Transform.LocalPosition.X);
        // The tween already exists under its ID although autoPlay is unset; it is only held at its
        // start.
        Assert.Single(Tweens.FindById("window_open"));

        animator.PlayTweenForward();
        host.Run(30);
        Assert.Equal(5f, box.Transform.LocalPosition.X, 1);
        // One frame after this second request the box must be back near 0; a tween that had simply
        // gone on would be past 5.
        animator.PlayTweenForward();
        host.Run(1);
        Assert.InRange(box.Transform.LocalPosition.X, 0f, 0.5f);
        host.Run(70);
        Assert.Equal(10f, box.Transform.LocalPosition.X, 3);
        Assert.True(animator.Tweener.IsComplete);

        // A backward request on the finished tween must leave the box at the start within five
        // frames. Merely reversing at the forward speed would still show about 9.2, since the full
        // 10 units take 60 frames.
        animator.PlayTweenBackward();
        host.Run(5);
        Assert.Equal(0f, box.Transform.LocalPosition.X, 3);
    }

    /// <summary>
    /// With autokill the tween dies on disabling and enabling builds another; without it the same
    /// tween survives and is taken up again.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Disabling_kills_the_tween_only_with_autokill(bool autokill, bool reused)
    {
        using var host = new HeadlessHost();
        var animator = Animate(new Entity("box"), a =>
        {
            a.autoPlay = true;
            a.autokill = autokill;
            a.vec3Value = Vector3.One;
        });
        var first = animator.Tweener;
        animator.Enabled = false;
        Assert.Equal(!autokill, first.IsActive);
        animator.Enabled = true;
        Assert.Equal(reused, animator.Tweener == first);
        Assert.True(animator.Tweener.IsActive);
        EngineObject.Destroy(animator.Entity);
        host.Run();
        Assert.False(animator.Tweener.IsActive);
    }

    [Fact]
    public void Text_recolouring_fades_to_the_float_value_and_a_manual_fade_without_a_name_fades_the_main_colour()
    {
        using var host = new HeadlessHost();
        var label = new Entity("label");
        label.AddComponent<UiLabel>().Color = new Color(0.2f, 0.4f, 0.6f, 1f);
        Animate(label, a =>
        {
            a.autoPlay = true;
            a.animationType = TwynAnimator.AnimationType.Color_Auto;
            a.colorTarget = TwynAnimator.ColorTarget.ZeltaText;
            // Red must not show up: for this target the label keeps its own red, green and blue,
            // and only alpha moves, to floatValue.
            a.colorValue = Color.Red;
            a.floatValue = 0.25f;
            a.duration = 0.5f;
        });
        var mesh = new Entity("mesh");
        var shared = new Material(ShaderCatalog.UnlitTransparent);
        mesh.AddComponent<MeshRenderer>().SharedMaterial = shared;
        Animate(mesh, a =>
        {
            a.autoPlay = true;
            a.animationType = TwynAnimator.AnimationType.Alpha_Manual;
            a.fadeTarget = TwynAnimator.ColorTarget.Mesh;
            a.extraPropertyName = "";
            a.floatValue = 0f;
            a.duration = 0.5f;
        });
        // An entity with nothing to fade gets no active tween, and the play request at the end
        // must still pass without an exception.
        var nothing = Animate(new Entity("bare"), a => a.animationType = TwynAnimator.AnimationType.Alpha_Auto);
        host.Run(40);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0.25f), label.GetComponent<UiLabel>()!.Color);
        Assert.Equal(0f, shared.Color.A, 3);
        Assert.False(nothing.Tweener.IsActive);
        nothing.PlayTweenForward();
    }

    [Fact]
    public void Moving_to_a_transform_heads_for_where_it_is_at_each_play_and_never_runs_from_it()
    {
        using var host = new HeadlessHost();
        var goal = new Entity("goal");
        goal.Transform.Position = new Vector3(4, 0, 0);
        var runner = new Entity("runner");
        var animator = Animate(runner, a =>
        {
            a.animationType = TwynAnimator.AnimationType.MoveToTransform;
            a.moveToTarget = goal.Transform;
            // Set on purpose, to show that activation clears it for a move to a transform.
            a.from = true;
            a.duration = 0.25f;
        });
        Assert.False(animator.from);
        // Moved after activation but before play: the runner must end here, not at (4, 0, 0), so
        // the goal's position is read at play time.
        goal.Transform.Position = new Vector3(0, 0, 8);
        animator.PlayTweenForward();
        host.Run(30);
        Assert.Equal(new Vector3(0, 0, 8), runner.Transform.Position);
    }

    [Fact]
    public void A_given_start_value_can_wait_until_play_while_the_target_keeps_its_value()
    {
        using var host = new HeadlessHost();
        var box = new Entity("box");
        box.Transform.LocalScale = new Vector3(3, 3, 3);
        var animator = Animate(box, a =>
        {
            a.animationType = TwynAnimator.AnimationType.Scale;
            a.vec3Value = Vector3.One;
            a.vec3ValueStart = Vector3.Zero;
            a.giveStartValue = true;
            // Leaves the scale at 3 until play. Halfway from the start value 0 to 1 gives 0.5,
            // whereas a run from 3 would show 2.
            a.setToStartValueOnCreate = false;
            a.easeType = Ease.Linear;
        });
        Assert.Equal(new Vector3(3, 3, 3), box.Transform.LocalScale);
        animator.PlayTweenForward();
        host.Run(30);
        Assert.Equal(0.5f, box.Transform.LocalScale.X, 1);
    }

    [Fact]
    public void Chained_callbacks_run_the_old_one_first_and_a_custom_ease_without_curve_keeps_the_ease()
    {
        using var host = new HeadlessHost();
        var order = new List<string>();
        var value = 0f;
        var tween = Tweens.To(() => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => order.Add("old"));
        // AddOnComplete appends to the existing callback instead of replacing it. The step
        // callback is added last but fires first.
        tween.AddOnComplete(() => order.Add("new")).AddOnStepComplete(() => order.Add("step"));
        tween.SetEase(TwynSettingsExtensionsAddon.CustomCurve, null);
        // 16 frames of 1/60 s are 0.267 s of 0.5 s, so a linear tween stands at 0.533, which
        // rounds to 0.5.
        host.Run(16, 1.0 / 60.0);
        Assert.Equal(0.5f, value, 1);
        host.Run(30);
        Assert.Equal(new[] { "step", "old", "new" }, order);
        default(Tween).AddOnComplete(() => order.Add("dead"));

        var other = 0f;
        var paused = Tweens.To(() => other, v => other = v, 1f, 0.5f).Pause(true).SetFrom(false, true);
        host.Run(10);
        Assert.Equal(0f, other);
        Assert.False(paused.IsPlaying);
    }

    /// <summary>
    /// Counts its calls, so a test can tell which entity's component a callback bound by name has
    /// reached.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public int Heard;

        public void OnTweenDone() => Heard++;
    }

    [Fact]
    public void A_copy_s_bound_callbacks_reach_the_copy_s_own_components()
    {
        using var host = new HeadlessHost();
        var template = Entity.CreateTemplate("window");
        var listener = template.AddComponent<Listener>();
        var animator = template.AddComponent<TwynAnimator>();
        animator.autoPlay = true;
        animator.duration = 0.1f;
        animator.vec3Value = Vector3.One;
        // The binding names the template's listener; cloning has to redirect it to the copy's own,
        // or the wrong count would rise.
        animator.OnCompleteCallback.Bind(listener, nameof(Listener.OnTweenDone));
        var copy = Entity.Clone(template);
        host.Run(20);
        Assert.Equal(1, copy.GetComponent<Listener>()!.Heard);
        Assert.Equal(0, listener.Heard);
    }

    /// <summary>
    /// The tilt is the rest angle plus or minus the size of zAngle, with startLeft choosing plus:
    /// 10 + 5 = 15, and -30 still gives 30. The swing is the tilt mirrored about zero, not about
    /// the rest angle, so 15 becomes -15.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, true, 15f, -15f)]
    [InlineData(0f, -30f, true, 30f, -30f)]
    [InlineData(0f, 30f, false, -30f, 30f)]
    public void A_rock_tilts_swings_to_the_mirrored_tilt_and_settles_at_rest(float rest, float zAngle, bool startLeft, float tilt, float swing)
    {
        using var host = new HeadlessHost();
        var sign = new Entity("sign");
        sign.Transform.LocalEulerAngles = new Vector3(0, 0, rest);
        var sequence = TwynShortcutsAddon.DoRock(sign.Transform, zAngle, 0.3f, startLeft);
        Assert.Equal(0.3f, sequence.Duration, 3);
        Assert.Equal(Normal(tilt), Normal(sign.Transform.LocalEulerAngles.Z), 2);
        host.Run(12, 1.0 / 60.0);
        Assert.Equal(Normal(swing), Normal(sign.Transform.LocalEulerAngles.Z), 1);
        host.Run(10, 1.0 / 60.0);
        Assert.Equal(Normal(rest), Normal(sign.Transform.LocalEulerAngles.Z), 2);
        Assert.Equal(0f, TwynShortcutsAddon.DoRock(null, 5, 1, true).Duration);
    }

    /// <summary>
    /// Maps an angle into 0 up to but not including 360, so that -15 and 345 compare equal: -15 %
    /// 360 stays -15 in C#, and adding 360 gives 345.
    /// </summary>
    private static float Normal(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
