namespace Fernloft.Game.Run;

/// <summary>The run camera's flags that the player's runner sets when it jumps and flies.</summary>
public partial class VelkCamera
{
    /// <summary>Copied into <see cref="jumping"/> by each jump; the following does not use it.</summary>
    public bool elevated;

    public bool jumping;

    /// <summary>Set while the player's runner flies.</summary>
    public bool flying;
}
