namespace Fernloft.Engine.UI;

/// <summary>
/// Scales a canvas so a layout made for the reference resolution fits any screen: the factor blends,
/// in log space, the width ratio (match 0) and the height ratio (match 1).
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UiScaler")]
public sealed class UiScaler : Scenes.Behaviour
{
    public float ReferenceWidth = 1080f;

    public float ReferenceHeight = 1920f;

    /// <summary>0 matches width, 1 matches height.</summary>
    public float MatchWidthOrHeight;

    /// <summary>When false the canvas unit is one viewport pixel times <see cref="ConstantFactor"/>.</summary>
    public bool ScaleWithScreen = true;

    public float ConstantFactor = 1f;

    public float FactorFor(int width, int height)
    {
        if (!ScaleWithScreen || ReferenceWidth <= 0 || ReferenceHeight <= 0)
        {
            return ConstantFactor;
        }
        var w = MathF.Log2(width / ReferenceWidth);
        var h = MathF.Log2(height / ReferenceHeight);
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, w + ((h - w) * m));
    }
}
