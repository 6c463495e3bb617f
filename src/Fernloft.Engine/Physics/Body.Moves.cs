using System.Numerics;

namespace Fernloft.Engine.Physics;

public sealed partial class Body
{
    private Vector3 _moveTarget;
    private bool _moveX;
    private bool _moveY;
    private bool _moveZ;

    /// <summary>True while a move waits for the next step.</summary>
    public bool HasPendingMove => _moveX || _moveY || _moveZ;

    /// <summary>
    /// Moves the body to a position in the next step, swept. Requests in one step compose by coordinate:
    /// each changes only the coordinates where it differs from the body's position, so a ground snap,
    /// a lane move and a z hold that each reuse the others' coordinates all take effect.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        ThrowIfDestroyed();
        var current = Transform.Position;
        if (position.X != current.X)
        {
            _moveTarget.X = position.X;
            _moveX = true;
        }
        if (position.Y != current.Y)
        {
            _moveTarget.Y = position.Y;
            _moveY = true;
        }
        if (position.Z != current.Z)
        {
            _moveTarget.Z = position.Z;
            _moveZ = true;
        }
    }

    /// <summary>The start of a step with this step's moves applied; the moves are then used up.</summary>
    internal Vector3 TakeMove(Vector3 start)
    {
        var target = new Vector3(_moveX ? _moveTarget.X : start.X, _moveY ? _moveTarget.Y : start.Y, _moveZ ? _moveTarget.Z : start.Z);
        ClearMove();
        return target;
    }

    private void ClearMove()
    {
        _moveX = false;
        _moveY = false;
        _moveZ = false;
    }
}
