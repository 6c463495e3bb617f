/*
 * Checks Easing.Evaluate by calling it directly, with no host and no running tween. A theory
 * samples named eases at single points with hand-checkable results, such as InQuad at 0.5 giving
 * 0.5 * 0.5 = 0.25. The second test loops over the Ease enum itself, so a new member comes under
 * the same end-point rules without an edit here.
 */
using Fernloft.Engine.Tweening;

namespace Fernloft.Engine.Tests.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(Ease.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InBack, 0.5f, -0.08770f)]
    [InlineData(Ease.OutBack, 0.5f, 1.08770f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    public void Eases_have_their_shape_at_known_points(Ease ease, float t, float expected)
        => Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Every_ease_starts_at_0_ends_at_1_and_back_eases_overshoot()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 5);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 5);
            // Time past the end holds the final value: 1.5 gives 1 rather than a curve carried on
            // beyond its end.
            Assert.Equal(1f, Easing.Evaluate(ease, 1.5f), 5);
        }
        var peak = 0f;
        // The overshoot peaks partway through, so the curve is scanned in steps of 0.01 and the
        // highest sample kept.
        for (var t = 0f; t <= 1f; t += 0.01f)
        {
            peak = MathF.Max(peak, Easing.Evaluate(Ease.OutBack, t));
        }
        Assert.InRange(peak, 1.09f, 1.11f);
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f);
    }
}
