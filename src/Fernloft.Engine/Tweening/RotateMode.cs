namespace Fernloft.Engine.Tweening;

/// <summary>How a rotation tween travels towards its Euler angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the end orientation.</summary>
    Shortest,

    /// <summary>Each Euler angle moves as a number, so 0 to 360 makes a full turn.</summary>
    Beyond360,

    /// <summary>The angles are a turn added around the world axes.</summary>
    WorldAxisAdd,

    /// <summary>The angles are a turn added around the object's own axes.</summary>
    LocalAxisAdd,
}
