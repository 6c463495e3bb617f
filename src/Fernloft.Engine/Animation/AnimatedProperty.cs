namespace Fernloft.Engine.Animation;

/// <summary>What a clip's curve drives on the object it names.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    PositionZ,

    /// <summary>Local rotation as Euler degrees (z, then x, then y).</summary>
    EulerX,
    EulerY,
    EulerZ,

    /// <summary>Local rotation as quaternion parts, normalised when applied.</summary>
    RotationX,
    RotationY,
    RotationZ,
    RotationW,

    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The entity's own active flag: on above 0.5.</summary>
    Active,

    /// <summary>A material colour channel; the binding's name is the colour's name.</summary>
    ColorR,
    ColorG,
    ColorB,
    ColorA,

    /// <summary>A material float; the binding's name is the float's name.</summary>
    MaterialFloat,

    /// <summary>A behaviour's enabled flag (a renderer's, say): on above 0.5; the binding's name is its type's name.</summary>
    ComponentEnabled,
}
