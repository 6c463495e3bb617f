using System.Numerics;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// The marker at a tunnel mouth: reaching it sets the world's next bend and announces the tunnel, the
/// moment at which the view is hidden and released memory may be reclaimed.
/// </summary>
[RegisteredType("TovikObject_PathBend")]
public sealed class TovikObject_PathBend : TovikObject, ICollideableObject
{
    public Vector3 bendSettings;

    public Vector3 BendSettings
    {
        get => bendSettings;
        set => bendSettings = value;
    }

    public void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Runner_Player? inPlayer)
    {
        TrackRun.Generator?.curveControl.OrNull()?.SetNextCurve(new Vector2(bendSettings.X, bendSettings.Y));
        CoreMessageManager.SendMessage(VelkEventID.OnTunnelEnter, new TunnelEnterMessage());
        FullCollection.Run();
    }
}
