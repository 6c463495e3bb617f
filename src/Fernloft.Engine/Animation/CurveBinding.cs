namespace Fernloft.Engine.Animation;

/// <summary>
/// One curve of a clip and what it drives: a path of child names under the animated root
/// ("Body/Head"; empty for the root itself), a property, and for material and component
/// properties the name of the colour, float or component type.
/// </summary>
[Serializable]
public sealed class CurveBinding
{
    public string Path = "";
    public AnimatedProperty Property;
    public string Name = "";
    public Curve Curve = Curve.Constant(0f);

    public CurveBinding()
    {
    }

    public CurveBinding(string path, AnimatedProperty property, Curve curve, string name = "")
    {
        Path = path ?? "";
        Property = property;
        Curve = curve;
        Name = name ?? "";
    }
}
