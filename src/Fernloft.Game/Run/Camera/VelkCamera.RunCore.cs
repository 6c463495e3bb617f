using System.Numerics;

namespace Fernloft.Game.Run;

/// <summary>The members of the run camera that the run controller writes from the run settings.</summary>
public partial class VelkCamera
{
    public Vector3 cameraGroundOffset = new(0f, 6.6f, -9.3f);
    public Vector3 cameraElevatedOffset = new(0f, 8f, -12f);
    public Vector3 cameraElevatedJumpOffset = new(0f, 13f, -15f);
    public Vector3 cameraMenuPosition = new(0f, 6.6f, -9.3f);
    public bool clampX;
    public float leftClamp = -1.5f;
    public float rightClamp = 1.5f;
}
