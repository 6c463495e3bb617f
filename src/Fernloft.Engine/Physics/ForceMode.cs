namespace Fernloft.Engine.Physics;

/// <summary>How <see cref="Body.AddForce"/> reads its vector.</summary>
public enum ForceMode
{
    /// <summary>A force acting through the next step, scaled by the step and divided by the mass.</summary>
    Force,

    /// <summary>A change of momentum, divided by the mass.</summary>
    Impulse,

    /// <summary>A change of velocity, whatever the mass.</summary>
    VelocityChange,
}
