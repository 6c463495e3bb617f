using System.Numerics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>The members of the run camera that the run controller writes from the run settings and at the run's start.</summary>
public partial class VelkCamera : Behaviour
{
    public Transform? target;

    [NotSaved]
    public Runner_Player? targetPlayer;

    public Vector3 cameraGroundOffset = new(0f, 6.6f, -9.3f);
    public Vector3 cameraElevatedOffset = new(0f, 8f, -12f);
    public Vector3 cameraElevatedJumpOffset = new(0f, 13f, -15f);
    public Vector3 cameraMenuPosition = new(0f, 6.6f, -9.3f);
    public bool clampX;
    public float leftClamp = -1.5f;
    public float rightClamp = 1.5f;

    [NotSaved]
    protected float _originalTargetY;

    [NotSaved]
    protected float _originalTargetZ;

    public void SetTarget(Transform? inTarget)
    {
        target = inTarget;
        targetPlayer = inTarget.OrNull()?.Entity.GetComponent<Runner_Player>();
        if (inTarget.Exists())
        {
            _originalTargetY = inTarget.Position.Y;
            _originalTargetZ = inTarget.Position.Z;
        }
    }
}
