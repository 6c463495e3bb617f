/*
 * Announces the chest, grants it and despawns, once per activation through the base's contact
 * check.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>A treasure chest on the track: collecting it gives the player one chest.</summary>
[RegisteredType("TovikObject_Treasure")]
public sealed class TovikObject_Treasure : TovikObject_Pickup
{
    protected override void Collect()
    {
        base.Collect();
        CoreMessageManager.SendMessage(VelkEventID.OnTreasureCollected, new TreasureCollectedMessage());
        // The grant depends on a player record; without one, the message and the despawn still
        // happen.
        UserInfoManager.instance.OrNull()?.GiveChests(1, AcquisitionType.Soft, TransactionContext.Pickup, "", false);
        TrackRun.Generator?.DespawnObject(this);
    }
}
