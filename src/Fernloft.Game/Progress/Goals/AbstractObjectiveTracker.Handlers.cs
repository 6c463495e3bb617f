/*
 * Turns gameplay messages into progress on the tracked objectives. Each handler walks
 * _trackedObjectives, asks Counts whether an objective takes part for the given action, and then
 * adds progress. Pet and distance handlers pass through the Do...Progress rules, lure, collectible
 * and power-up handlers through SingleChartRule, and the rest add an amount directly through
 * AddToAll. The last argument of Counts is false for lures, collectibles and chests, and true for
 * the other actions.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Progress;

public abstract partial class AbstractObjectiveTracker
{
    public virtual void OnPetCaught(PetCaughtMessage inMessage)
    {
        // A pet id without a chart row ends the handler before any objective is touched.
        if (PetChartData.GetDefWithDefID(inMessage.AIPet.PetDefId, true) is not { } pet)
        {
            return;
        }
        // The catch rule takes a list, so one single-pet list is built and reused for all
        // objectives; each can gain at most 1 per message.
        var pets = new List<PetDef>(1) { pet };
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            if (Counts(objective, ObjectiveAction.Capture, true))
            {
                DoPetsCaughtProgress(objective, pets, inMessage.ActivePowerups);
            }
        }
    }

    /// <summary>
    /// The message's content is not read: any such message is worth 1.
    /// </summary>
    public virtual void OnUniquePetCaught(PetMessage inMessage) => AddToAll(ObjectiveAction.CaptureUnique, true, 1);

    public virtual void OnCurrentScoreDistanceUpdated(CurrentScoreDistanceMessage inMessage)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            if (Counts(objective, ObjectiveAction.Distance, true))
            {
                // DeltaDistance is the distance since the last report, not a total. With a delta
                // of 12, an unfiltered objective gains 12, while one filtered to a vehicle gains
                // 12 only if that vehicle is being ridden.
                DoScoreDistanceProgress(objective, inMessage.PetPlayedAs, inMessage.VehiclePlayedAs, inMessage.DeltaDistance, inMessage.ActivePowerups);
            }
        }
    }

    public virtual void OnObstaclesJumped(ObstaclesJumpedMessage inMessage)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            if (Counts(objective, ObjectiveAction.Jump, true))
            {
                // Adds the message's whole count at once: 3 obstacles jumped as a fitting pet add
                // 3, and as any other pet 0.
                DoObstaclesJumpedProgress(objective, inMessage.PetJumpedAs, inMessage.ObstaclesJumped);
            }
        }
    }

    public virtual void OnObstaclesDucked(ObstaclesDuckedMessage inMessage)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            if (Counts(objective, ObjectiveAction.Slide, true))
            {
                DoObstaclesDuckedProgress(objective, inMessage.PetDuckedAs, inMessage.ObstaclesDucked);
            }
        }
    }

    public virtual void OnLureActivated(PetLureActivatedMessage inMessage)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            // Counts must stay first, since SourceDef is dereferenced only once it has accepted
            // the objective. The row is looked up even without a filter, and the rule then ignores
            // it; a filter that names no lure row gives null and earns nothing.
            if (Counts(objective, ObjectiveAction.UseLure, false) && SingleChartRule(objective, LureChartData.GetDefWithDefID(objective.SourceDef!.FilterObjectDefID, false), inMessage.LureDefId))
            {
                objective.AddProgress(1);
            }
        }
    }

    public virtual void OnCoinsCollected(CurrencyCollectedMessage inMessage) => AddToAll(ObjectiveAction.CollectCoins, true, inMessage.Amount);

    public virtual void OnCollectibleCollected(CollectibleCollectedMessage inMessage)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            // A message without a CollectibleDef passes a null id, which still counts for
            // unfiltered objectives but cannot match a row that has an id.
            if (Counts(objective, ObjectiveAction.CollectItem, false)
                && SingleChartRule(objective, CollectibleChartData.GetDefWithDefID(objective.SourceDef!.FilterObjectDefID, false), inMessage.CollectibleDef?.defID))
            {
                objective.AddProgress(1);
            }
        }
    }

    public virtual void OnKeysCollected(CurrencyCollectedMessage inMessage) => AddToAll(ObjectiveAction.CollectKeys, true, inMessage.Amount);

    public virtual void OnEmeraldsCollected(CurrencyCollectedMessage inMessage) => AddToAll(ObjectiveAction.CollectEmeralds, true, inMessage.Amount);

    public virtual void OnTreasureCollected(TreasureCollectedMessage inMessage) => AddToAll(ObjectiveAction.CollectChests, true, 1);

    public virtual void OnSpeedBoostCollected(SpeedBoostCollectedMessage inMessage) => AddToAll(ObjectiveAction.CollectSpeedBoost, true, 1);

    public virtual void OnPowerupUsed(PowerupUsedMessage inMessage)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            // Same rule as for collectibles, checked against the power-up chart.
            if (Counts(objective, ObjectiveAction.UsePowerup, true)
                && SingleChartRule(objective, PowerupChartData.GetDefWithDefID(objective.SourceDef!.FilterObjectDefID, false), inMessage.PowerupDef?.defID))
            {
                objective.AddProgress(1);
            }
        }
    }

    /// <summary>
    /// An opening is reported under one action only, so a premium chest is not also offered as
    /// OpenChest.
    /// </summary>
    public virtual void OnChestOpened(ChestOpenedMessage inMessage)
        => AddToAll(inMessage.IsPremium ? ObjectiveAction.OpenChestPremium : ObjectiveAction.OpenChest, false, 1);

    /// <summary>
    /// Applies no filter rule of its own, so actions whose filter must be matched against the
    /// message need their own loop, as in OnLureActivated.
    /// </summary>
    private void AddToAll(ObjectiveAction action, bool skipRoundExact, int amount)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            if (Counts(objective, action, skipRoundExact))
            {
                objective.AddProgress(amount);
            }
        }
    }
}
