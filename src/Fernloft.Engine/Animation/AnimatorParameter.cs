namespace Fernloft.Engine.Animation;

/// <summary>A named value of a state machine and the value each animator starts with.</summary>
[Serializable]
public sealed class AnimatorParameter
{
    public string Name = "";
    public ParameterKind Kind;
    public float DefaultFloat;
    public int DefaultInt;
    public bool DefaultBool;
}
