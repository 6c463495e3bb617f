namespace Fernloft.Engine.Animation;

/// <summary>One test of a transition: a parameter compared with a threshold.</summary>
[Serializable]
public sealed class TransitionCondition
{
    public string Parameter = "";
    public ConditionMode Mode;
    public float Threshold;
}
