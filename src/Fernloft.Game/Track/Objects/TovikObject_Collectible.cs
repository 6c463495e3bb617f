/*
 * Resolves its chart row from the saved ID on creation, then hands that row to listeners when the
 * runner's contact reaches Collect through the base's DoCollision.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>The daily mission's collectible on the track: collecting it tells the objectives.</summary>
[RegisteredType("TovikObject_Collectible")]
public sealed class TovikObject_Collectible : TovikObject_Pickup
{
    public string _collectibleDefID = "";

    [NotSaved]
    private CollectibleDef? _collectibleDef;

    public CollectibleDef? CollectibleDef => _collectibleDef;

    protected override void OnCreated() => _collectibleDef = CollectibleChartData.GetDefWithDefID(_collectibleDefID, true);

    protected override void Collect()
    {
        base.Collect();
        // An ID that resolved to no row sends no message, but the object is still marked collected
        // and despawned.
        if (_collectibleDef is not null)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnCollectibleCollected, new CollectibleCollectedMessage(_collectibleDef));
        }
        TrackRun.Generator?.DespawnObject(this);
    }
}
