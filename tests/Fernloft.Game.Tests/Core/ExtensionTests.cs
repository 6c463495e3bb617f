/*
 * Checks the extension methods on engine types: delayed calls on a behaviour, setters and equality
 * of vectors, corners and screen rectangle of a box, camera culling masks, and animator parameter
 * lookup. The tests are independent, and those that touch entities, time or cameras start a
 * headless host of their own. Time moves only when a test runs the host, which is what makes the
 * frame counts exact.
 */
using System.Numerics;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;

namespace Fernloft.Game.Tests.Core;

public class ExtensionTests
{
    private sealed class Host : Behaviour
    {
    }

    [Fact]
    public void Delayed_calls_count_frames_and_scaled_seconds_and_die_with_their_host()
    {
        using var host = new HeadlessHost();
        var me = new Entity("host").AddComponent<Host>();
        var calls = new List<string>();
        // A count of zero or less runs the action inside the call itself; with nothing left to
        // wait for, the zero case returns null.
        Assert.Null(me.DoAfterNumberOfYields(0, () => calls.Add("zero")));
        me.DoAfterNumberOfYields(-3, () => calls.Add("negative"));
        Assert.Equal(new[] { "zero", "negative" }, calls);

        me.DoAfterNumberOfYields(2, () => calls.Add("two"));
        // Queued after "two" but due sooner: the first frame adds "next", the second adds "two".
        me.DoNextFrame(() => calls.Add("next"));
        host.Run();
        Assert.Equal("next", calls[^1]);
        host.Run();
        Assert.Equal("two", calls[^1]);

        // At scale 0 frames pass but scaled time does not, so 30 frames bring the call no nearer.
        // Back at scale 1, ten frames are enough for its 0.1 s.
        Time.TimeScale = 0f;
        me.DoAfterSeconds(0.1f, () => calls.Add("seconds"));
        host.Run(30);
        Assert.DoesNotContain("seconds", calls);
        Time.TimeScale = 1f;
        host.Run(10);
        Assert.Contains("seconds", calls);

        me.DoAfterThreeYields(() => calls.Add("orphan"));
        // Deactivating the host ends its pending calls, and activating it again does not bring
        // them back.
        me.Entity.SetActive(false);
        me.Entity.SetActive(true);
        host.Run(5);
        Assert.DoesNotContain("orphan", calls);
    }

    [Fact]
    public void Vector_setters_change_the_caller_s_own_vector_and_equality_is_exact()
    {
        var v = new Vector3(1, 2, 3);
        // Vector3 is a struct, so the change shows in v only because the setter takes it by
        // reference; on a by-value parameter it would alter a copy.
        v.SetXZ(7, 9);
        Assert.Equal(new Vector3(7, 2, 9), v);
        var w = new Vector2(1, 2);
        w.SetY(5);
        Assert.Equal(new Vector2(1, 5), w);
        Assert.True(v.IsEqual(v.Clone()));
        // Near 2 neighbouring floats lie about 2.4e-7 apart, so adding 1e-6 does give a different
        // y, and no tolerance hides it. NaN is unequal even to itself.
        Assert.False(v.IsEqual(v + new Vector3(0, 1e-6f, 0)));
        Assert.False(new Vector3(float.NaN).IsEqual(new Vector3(float.NaN)));
    }

    [Fact]
    public void Box_corners_come_in_a_fixed_order_and_a_box_projects_to_a_top_left_rectangle()
    {
        using var host = new HeadlessHost();
        // The second argument is the half-size, so the corners lie at plus and minus 1, 2 and 3.
        // Their order is minimum, maximum, then the three with one axis at its maximum (z, y, x),
        // then the three with one axis at its minimum (x, y, z).
        var box = new Bounds(Vector3.Zero, new Vector3(1, 2, 3));
        Assert.Equal(
            new[] { new Vector3(-1, -2, -3), new Vector3(1, 2, 3), new Vector3(-1, -2, 3), new Vector3(-1, 2, -3), new Vector3(1, -2, -3), new Vector3(-1, 2, 3), new Vector3(1, -2, 3), new Vector3(1, 2, -3) },
            box.GetBoundPoints());

        Assert.Equal(default, box.ToScreenSpace(null));
        var camera = new Entity("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var rect = new Bounds(new Vector3(0, 0, 0), new Vector3(1, 1, 1)).ToScreenSpace(camera);
        Assert.True(rect.Width > 0 && rect.Height > 0);
        // A box straight ahead of the camera is centred on the middle of the screen, here (270,
        // 480).
        Assert.Equal(270f, rect.X + (rect.Width / 2f), 2);
        Assert.Equal(480f, rect.Y + (rect.Height / 2f), 2);
        var raised = new Bounds(new Vector3(0, 2, 0), new Vector3(1, 1, 1)).ToScreenSpace(camera);
        Assert.True(raised.Y < rect.Y, "a higher box lies nearer the top of the screen");
    }

    [Fact]
    public void Culling_masks_show_hide_and_test_every_layer_including_the_last()
    {
        using var host = new HeadlessHost();
        var camera = new Entity("camera").AddComponent<Camera>();
        camera.CullingMask = 0;
        // Layer 31 is the sign bit, so the mask turns negative; a test for "greater than zero"
        // would miss it.
        camera.LayerCullingShow(1 << 31);
        Assert.True(camera.LayerCullingIncludes(1 << 31));
        camera.LayerCullingToggle(1 << 31, false);
        Assert.Equal(0, camera.CullingMask);

        camera.LayerCullingShow(1 << 2);
        // Given a wanted state, the toggle acts only when the present state differs, and one
        // shared layer counts as shown: mask 4 already overlaps 12, so it stays 4. Without a
        // wanted state the bits are flipped: 4 xor 12 gives 8.
        camera.LayerCullingToggle((1 << 2) | (1 << 3), true);
        Assert.Equal(1 << 2, camera.CullingMask);
        camera.LayerCullingToggle((1 << 2) | (1 << 3));
        Assert.Equal(1 << 3, camera.CullingMask);
        camera.LayerCullingHide(1 << 3);
        // Minus one has every layer bit set, so false here means that the mask is empty.
        Assert.False(camera.LayerCullingIncludes(-1));
    }

    [Fact]
    public void Parameter_names_match_exactly()
    {
        using var host = new HeadlessHost();
        var animator = new Entity("pet").AddComponent<Animator>();
        // An animator without a state machine answers false instead of failing.
        Assert.False(animator.HasParamater("Speed"));
        animator.Machine = new StateMachine("Pet").AddFloat("Speed").AddTrigger("Jump");
        Assert.True(animator.HasParamater("Jump"));
        Assert.False(animator.HasParamater("speed"));
    }
}
