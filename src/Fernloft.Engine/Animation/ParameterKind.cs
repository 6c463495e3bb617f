namespace Fernloft.Engine.Animation;

/// <summary>The kinds of value a state machine's transitions can test.</summary>
public enum ParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A flag that stays set until a transition consumes it or code resets it.</summary>
    Trigger,
}
