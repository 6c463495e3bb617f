using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>The run camera's members that the player's runner sets: what it follows and its jump and flight flags.</summary>
[RegisteredType("VelkCamera")]
public partial class VelkCamera : Behaviour
{
    public Transform? target;
    public Runner_Player? targetPlayer;
    public bool elevated;
    public bool jumping;
    public bool flying;
    private float _originalTargetY;
    private float _originalTargetZ;

    public Vector2 OriginalTarget => new(_originalTargetY, _originalTargetZ);

    /// <summary>Follows a new target, remembering its height and z at this moment.</summary>
    public void SetTarget(Transform? inTarget)
    {
        target = inTarget;
        targetPlayer = inTarget.OrNull()?.GetComponent<Runner_Player>();
        if (inTarget.Exists())
        {
            _originalTargetY = inTarget.Position.Y;
            _originalTargetZ = inTarget.Position.Z;
        }
    }
}
