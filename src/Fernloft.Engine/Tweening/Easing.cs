/*
 * Turns linear progress into eased progress with pure functions that share no state. Evaluate pins
 * both ends, then picks a formula; most out and in-out shapes are built by mirroring or halving
 * another curve.
 */
namespace Fernloft.Engine.Tweening;

/// <summary>
/// Evaluates eases on a loop's progress t in 0..1. Every ease gives 0 at 0 and 1 at 1; back and
/// elastic eases leave that range on the way.
/// </summary>
public static class Easing
{
    /// <summary>The usual overshoot of back eases: about 10 % past the end.</summary>
    public const float DefaultOvershoot = 1.70158f;

    public static float Evaluate(Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        // Pinning the ends makes them exact: the InExpo formula alone would give 2^-10, about
        // 0.001, at 0.
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        // An out ease is its in ease mirrored, 1 - f(1 - t), and an in-out ease joins two
        // half-size copies at 0.5. InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - (Square((-2f * t) + 2f) / 2f),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Cube(1f - t),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - (Cube((-2f * t) + 2f) / 2f),
            Ease.InExpo => MathF.Pow(2f, (10f * t) - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, (20f * t) - 10f) / 2f : (2f - MathF.Pow(2f, (-20f * t) + 10f)) / 2f,
            Ease.InBack => InBack(t, overshoot),
            Ease.OutBack => 1f - InBack(1f - t, overshoot),
            Ease.InOutBack => t < 0.5f ? InBack(2f * t, overshoot * 1.525f) / 2f : 1f - (InBack(2f - (2f * t), overshoot * 1.525f) / 2f),
            Ease.InElastic => 1f - OutElastic(1f - t),
            Ease.OutElastic => OutElastic(t),
            Ease.InOutElastic => t < 0.5f ? (1f - OutElastic(1f - (2f * t))) / 2f : (1f + OutElastic((2f * t) - 1f)) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - (2f * t))) / 2f : (1f + OutBounce((2f * t) - 1f)) / 2f,
            _ => t,
        };
    }

    private static float Square(float x) => x * x;

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Negative while t is below s / (s + 1), about 0.63 for the default, and 1 at t = 1 for any s.
    /// At 0.5 the default gives about -0.088.
    /// </summary>
    private static float InBack(float t, float s) => t * t * (((s + 1f) * t) - s);

    /// <summary>
    /// Guards its own ends because the in-out ease passes in remapped progress, exactly 0 at the
    /// midpoint; at 1 the bare formula would miss by about 0.0005.
    /// </summary>
    private static float OutElastic(float t)
    {
        if (t <= 0f)
        {
            return 0f;
        }
        if (t >= 1f)
        {
            return 1f;
        }
        // One swing lasts 0.3 of the progress; the 0.75 shift starts the sine at -1, which cancels
        // the final + 1.
        const float c4 = 2f * MathF.PI / 3f;
        return (MathF.Pow(2f, -10f * t) * MathF.Sin(((t * 10f) - 0.75f) * c4)) + 1f;
    }

    /// <summary>
    /// Four parabolas that meet at 1, with low points of 0, 0.75, 0.9375 and 0.984375. At t = 0.5
    /// the second applies: t becomes about -0.045 and the result is 0.765625.
    /// </summary>
    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
        {
            return n * t * t;
        }
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return (n * t * t) + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return (n * t * t) + 0.9375f;
        }
        t -= 2.625f / d;
        return (n * t * t) + 0.984375f;
    }
}
