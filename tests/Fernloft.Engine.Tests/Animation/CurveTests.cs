/*
 * Evaluates named curves at chosen times and checks the order of keys. The theory takes a name
 * from Cases and hands it to Make, whose default arm returns an empty curve, so a new name needs
 * its own arm there.
 */
using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Tests.Animation;

public class CurveTests
{
    /// <summary>
    /// Ease at 0.25 is 3 * 0.0625 - 2 * 0.015625 = 0.15625. Three at 1.5 sits on a segment with
    /// slope -2 at both ends, which runs straight from 4 to 2 and gives 3. Step holds 1 until the
    /// second key's own time.
    /// </summary>
    public static TheoryData<string, float, float> Cases => new()
    {
        { "linear", -1f, 0f },
        { "linear", 0f, 0f },
        { "linear", 1f, 5f },
        { "linear", 2f, 10f },
        { "linear", 3f, 10f },
        { "ease", 0.5f, 0.5f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 1.5f, 1f },
        { "tangents", 0.5f, 0.75f },
        { "three", 1f, 4f },
        { "three", 1.5f, 3f },
        { "step", 0.99f, 1f },
        { "step", 1f, 2f },
        { "single", -5f, 7f },
        { "empty", 3f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Evaluates_hermite_between_keys_and_holds_beyond_the_ends(string curve, float time, float expected)
    {
        Assert.Equal(expected, Make(curve).Evaluate(time), 4);
    }

    [Fact]
    public void Keys_stay_in_time_order_however_they_are_given()
    {
        var curve = new Curve(new Keyframe(2f, 20f), new Keyframe(0f, 0f));
        // Belongs between the two existing keys, so appending it would break the order.
        curve.AddKey(new Keyframe(1f, 10f));
        Assert.Equal([0f, 1f, 2f], [curve[0].Time, curve[1].Time, curve[2].Time]);
        Assert.Equal(2f, curve.EndTime);
    }

    private static Curve Make(string name) => name switch
    {
        "linear" => Curve.Linear(0f, 0f, 2f, 10f),
        "ease" => Curve.EaseInOut(0f, 0f, 1f, 1f),
        // Leaves with slope 2 and arrives flat: h10 * 2 + h01 at the middle.
        "tangents" => new Curve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f)),
        "three" => new Curve(new Keyframe(0f, 0f, 0f, 4f), new Keyframe(1f, 4f, 4f, -2f), new Keyframe(2f, 2f, -2f, 0f)),
        "step" => new Curve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 2f, float.PositiveInfinity, 0f)),
        "single" => Curve.Constant(7f),
        _ => new Curve(),
    };
}
