namespace Fernloft.Engine.Animation;

/// <summary>What a clip does when its time runs past its length.</summary>
public enum WrapMode
{
    /// <summary>Plays to the end, holds the last frame and stops.</summary>
    Once = 0,

    Loop = 1,

    /// <summary>Forwards, then backwards, and again.</summary>
    PingPong = 2,

    /// <summary>Holds the last frame and keeps playing until stopped.</summary>
    ClampForever = 3,
}
