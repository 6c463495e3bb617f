using Fernloft.Engine.Physics;
using Fernloft.Game.Track;

namespace Fernloft.Game.Tests.Run;

/// <summary>Moves a kinematic body with the track mover, as a pooled track object moves under the track root.</summary>
internal sealed class TrackRider : Behaviour
{
    public VelkTileMover? mover;

    protected override void OnStep()
    {
        var body = Entity.GetComponent<Body>();
        if (body is not null && mover.Exists() && mover.Moving)
        {
            body.MovePosition(body.Position + new System.Numerics.Vector3(0f, 0f, -mover.Speed * mover.SpeedBoostMultiplier * Time.StepDelta));
        }
    }
}
