/*
 * Pins how curves are evaluated between keys, outside them and with no keys at all.
 */
using Fernloft.Engine.Audio;

namespace Fernloft.Engine.Tests.Audio;

public class CurveTests
{
    [Theory]
    [InlineData(-5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1f, 1f)]
    [InlineData(7f, 1f)]
    public void A_linear_curve_is_straight_between_its_keys_and_clamped_outside(float t, float expected)
        => Assert.Equal(expected, Curve.Linear(0f, 0f, 1f, 1f).Evaluate(t), 5);

    [Fact]
    public void Flat_tangents_ease_between_keys_and_keys_stay_in_time_order()
    {
        // The keys are given in reverse and must be sorted by time. At a quarter and three
        // quarters of the span a straight line would give 2.5 and 7.5.
        var curve = new Curve(new CurveKey(2f, 10f), new CurveKey(0f, 0f));
        Assert.Equal(0f, curve.Keys[0].Value);
        Assert.Equal(5f, curve.Evaluate(1f), 4);
        Assert.True(curve.Evaluate(0.5f) < 2.5f);
        Assert.True(curve.Evaluate(1.5f) > 7.5f);
        Assert.Equal(0f, new Curve().Evaluate(3f));
    }
}
