/*
 * Turns a contact into one inventory item, using the chart row resolved from its ID on creation.
 * The base's DoCollision lets Collect run once per activation, and the object then despawns
 * itself.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Track;

/// <summary>A lure on the track: collecting it puts one in the player's inventory and tells the run.</summary>
[RegisteredType("TovikObject_Lure")]
public sealed class TovikObject_Lure : TovikObject_Pickup
{
    public string _lureDefID = "";
    [MayBeEmpty("carried on the lure; nothing reads it")]
    public Transform? _cloneToPlayerTarget;

    [NotSaved]
    private LureDef? _lureDef;

    public Transform? CloneToPlayerTarget => _cloneToPlayerTarget;

    public LureDef? LureDef => _lureDef;

    protected override void OnCreated() => _lureDef = LureChartData.GetDefWithDefID(_lureDefID, true);

    protected override void Collect()
    {
        base.Collect();
        // Both the message and the grant need the row's ID, so an unresolved lure gives nothing
        // and only despawns.
        if (_lureDef is not null)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnPetLureCollected, new PetLureCollectedMessage(_lureDef.defID));
            // With no player record the inventory step is skipped, though the message has already
            // been sent.
            UserInfoManager.instance.OrNull()?.AddLureToInventory(_lureDef.defID, 1, AcquisitionType.Soft, TransactionContext.Pickup, "", false);
        }
        TrackRun.Generator?.DespawnObject(this);
    }
}
