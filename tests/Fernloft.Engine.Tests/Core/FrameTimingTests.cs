/*
 * Checks what one frame does with time, input, random numbers, engine systems and quality presets.
 * The timing tests feed the headless host frames of a chosen length and count physics steps
 * through a small behaviour. The system test uses helpers that create another system in the middle
 * of a phase, from inside the runtime's own calls.
 */
using Fernloft.Engine.Input;

namespace Fernloft.Engine.Tests.Core;

public class FrameTimingTests
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps;

        protected internal override void OnStep() => Steps++;
    }

    /// <summary>
    /// The expected rate is time scale divided by step, whatever the frame rate: 1 / 0.02 and 0.5 /
    /// 0.01 both give 50. A zero scale or a zero step gives no steps, and the latter must not loop
    /// forever.
    /// </summary>
    [Theory]
    [InlineData(30, 1f, 0.02f, 50)]
    [InlineData(60, 1f, 0.02f, 50)]
    [InlineData(144, 1f, 0.02f, 50)]
    [InlineData(60, 0.5f, 0.01f, 50)]
    [InlineData(60, 0f, 0.02f, 0)]
    [InlineData(60, 1f, 0f, 0)]
    public void Physics_steps_per_real_second(int fps, float timeScale, float step, int expected)
    {
        using var host = new HeadlessHost();
        var counter = new Entity("c").AddComponent<StepCounter>();
        host.Runtime.Time.TimeScale = timeScale;
        host.Runtime.Time.StepDelta = step;
        host.Run(fps * 4, 1.0 / fps);
        // Four seconds are run, so 50 a second means 200 steps, give or take one for rounding at
        // the ends.
        Assert.InRange(counter.Steps, (expected * 4) - 1, (expected * 4) + 1);
        Assert.InRange(host.Runtime.Time.StepFraction, 0f, 1f);
    }

    [Fact]
    public void A_stalled_frame_runs_a_bounded_number_of_steps_and_time_resumes_evenly()
    {
        using var host = new HeadlessHost();
        var counter = new Entity("c").AddComponent<StepCounter>();
        // Five seconds at 50 steps a second would need 250 steps in one frame, and the cap cuts
        // that short.
        host.Run(1, 5.0);
        Assert.InRange(counter.Steps, 1, host.Runtime.Time.MaxStepsPerFrame);
        counter.Steps = 0;
        host.Run(60, 1.0 / 60);
        // The backlog is dropped, not caught up: the next second runs its usual 50 steps.
        Assert.InRange(counter.Steps, 49, 51);
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_both_show_in_that_frame_only()
    {
        using var host = new HeadlessHost();
        host.Press(Key.Space);
        host.Run();
        Assert.True(Keyboard.WasPressed(Key.Space));
        Assert.True(Keyboard.WasReleased(Key.Space));
        Assert.False(Keyboard.IsHeld(Key.Space));
        host.Run();
        Assert.False(Keyboard.WasPressed(Key.Space));
    }

    [Fact]
    public void Random_float_ranges_include_both_ends_and_integer_ranges_exclude_the_top()
    {
        using var host = new HeadlessHost(seed: 7);
        var ints = new HashSet<int>();
        var lowest = 1f;
        var highest = 0f;
        // With 200,000 draws about twenty should land within 1e-4 of each end, and the fixed seed
        // makes the outcome repeatable.
        for (var i = 0; i < 200_000; i++)
        {
            ints.Add(Rng.Range(0, 3));
            var f = Rng.Value;
            lowest = Math.Min(lowest, f);
            highest = Math.Max(highest, f);
        }
        Assert.Equal(new[] { 0, 1, 2 }, ints.Order());
        Assert.InRange(lowest, 0f, 1e-4f);
        Assert.InRange(highest, 1f - 1e-4f, 1f);
        // An empty integer range returns its lower bound instead of throwing.
        Assert.Equal(4, Rng.Range(4, 4));

        using var again = new HeadlessHost(seed: 7);
        var a = new RandomSource(7).NextUInt();
        Assert.Equal(a, new RandomSource(7).NextUInt());
    }

    private sealed class LateSystem : EngineSystem
    {
        public int Animated;

        protected internal override void Animate() => Animated++;
    }

    private sealed class MakesSystem : Behaviour
    {
        protected internal override void OnLateFrame() => Runtime.Current.System<LateSystem>();
    }

    private sealed class EarlySystem : EngineSystem
    {
        protected internal override void Animate() => Runtime.System<LateSystem>();
    }

    [Fact]
    public void A_system_made_during_a_phase_joins_from_the_next_phase_on()
    {
        using var host = new HeadlessHost();
        host.Runtime.System<EarlySystem>();
        new Entity("maker").AddComponent<MakesSystem>();
        host.Run(3);
        // The late system is made during the first frame's Animate and misses that pass, so three
        // frames give two calls. The behaviour's later requests find the same system and add no
        // second one.
        Assert.Equal(2, host.Runtime.FindSystem<LateSystem>()!.Animated);
        // Exceptions the engine caught would be listed here, so an empty list shows that adding a
        // system in mid-phase raised none.
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void The_high_preset_draws_smooth_edges_and_the_low_one_none()
    {
        using var host = new HeadlessHost();
        Assert.Equal(4, host.Runtime.Screen.AntiAliasing);
        Assert.True(host.Runtime.Quality.SetLevel("Low"));
        Assert.Equal(0, host.Runtime.Screen.AntiAliasing);
        // A level can be chosen by index as well as by name, and either way the screen setting
        // follows at once. An unknown name is refused with false.
        host.Runtime.Quality.Level = 1;
        Assert.Equal(4, host.Runtime.Screen.AntiAliasing);
        Assert.False(host.Runtime.Quality.SetLevel("Ultra"));
    }
}
