namespace Fernloft.Engine.Animation;

/// <summary>What an animator's state is doing: its name, time in lengths (counting loops), length and speed.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name == name;
}
