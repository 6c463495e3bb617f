using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Run;

namespace Fernloft.Game.Progress;

/// <summary>
/// Owns a list of objectives and counts the run's gameplay messages into them; the run's summary judges
/// the objectives only a whole run can decide and clears those that last one run. It hears the bus from
/// its subclass's constructor until <see cref="Dispose"/>; the two frequent messages (one per frame, one
/// per coin) only when an objective needs them at that time.
/// </summary>
public abstract partial class AbstractObjectiveTracker : IDisposable
{
    protected List<Objective> _trackedObjectives = new();
    private bool _trackingCurrentScoreDistance = true;
    private bool _trackingCoinsCollected = true;

    public IReadOnlyList<Objective> TrackedObjectives => _trackedObjectives;

    public virtual void AddListeners()
    {
        CoreMessageManager.AddListener<PetCaughtMessage>(VelkEventID.OnPetCaught, OnPetCaught, "", this);
        CoreMessageManager.AddListener<PetMessage>(VelkEventID.OnUniquePetCaught, OnUniquePetCaught, "", this);
        _trackingCurrentScoreDistance = RequiresCurrentScoreDistanceMessage();
        if (_trackingCurrentScoreDistance)
        {
            CoreMessageManager.AddListener<CurrentScoreDistanceMessage>(VelkEventID.OnCurrentScoreDistanceUpdated, OnCurrentScoreDistanceUpdated, "", this);
        }
        CoreMessageManager.AddListener<ObstaclesJumpedMessage>(VelkEventID.OnObstaclesJumped, OnObstaclesJumped, "", this);
        CoreMessageManager.AddListener<ObstaclesDuckedMessage>(VelkEventID.OnObstaclesDucked, OnObstaclesDucked, "", this);
        CoreMessageManager.AddListener<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated, "", this);
        _trackingCoinsCollected = RequiresCoinCollectedMessage();
        if (_trackingCoinsCollected)
        {
            CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnCoinsCollected, OnCoinsCollected, "", this);
        }
        CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnKeysCollected, OnKeysCollected, "", this);
        CoreMessageManager.AddListener<CurrencyCollectedMessage>(VelkEventID.OnEmeraldsCollected, OnEmeraldsCollected, "", this);
        CoreMessageManager.AddListener<TreasureCollectedMessage>(VelkEventID.OnTreasureCollected, OnTreasureCollected, "", this);
        CoreMessageManager.AddListener<CollectibleCollectedMessage>(VelkEventID.OnCollectibleCollected, OnCollectibleCollected, "", this);
        CoreMessageManager.AddListener<PowerupUsedMessage>(VelkEventID.OnPowerupUsed, OnPowerupUsed, "", this);
        CoreMessageManager.AddListener<SpeedBoostCollectedMessage>(VelkEventID.OnSpeedBoostCollected, OnSpeedBoostCollected, "", this);
        CoreMessageManager.AddListener<RunResultsMessage>(VelkEventID.OnRunResults, OnRunResults, "", this);
        CoreMessageManager.AddListener<ChestOpenedMessage>(VelkEventID.OnChestOpened, OnChestOpened, "", this);
    }

    public virtual void Dispose()
    {
        CoreMessageManager.RemoveListener<PetCaughtMessage>(VelkEventID.OnPetCaught, OnPetCaught, "", this);
        CoreMessageManager.RemoveListener<PetMessage>(VelkEventID.OnUniquePetCaught, OnUniquePetCaught, "", this);
        if (_trackingCurrentScoreDistance)
        {
            CoreMessageManager.RemoveListener<CurrentScoreDistanceMessage>(VelkEventID.OnCurrentScoreDistanceUpdated, OnCurrentScoreDistanceUpdated, "", this);
        }
        CoreMessageManager.RemoveListener<ObstaclesJumpedMessage>(VelkEventID.OnObstaclesJumped, OnObstaclesJumped, "", this);
        CoreMessageManager.RemoveListener<ObstaclesDuckedMessage>(VelkEventID.OnObstaclesDucked, OnObstaclesDucked, "", this);
        CoreMessageManager.RemoveListener<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated, "", this);
        if (_trackingCoinsCollected)
        {
            CoreMessageManager.RemoveListener<CurrencyCollectedMessage>(VelkEventID.OnCoinsCollected, OnCoinsCollected, "", this);
        }
        CoreMessageManager.RemoveListener<CurrencyCollectedMessage>(VelkEventID.OnKeysCollected, OnKeysCollected, "", this);
        CoreMessageManager.RemoveListener<CurrencyCollectedMessage>(VelkEventID.OnEmeraldsCollected, OnEmeraldsCollected, "", this);
        CoreMessageManager.RemoveListener<TreasureCollectedMessage>(VelkEventID.OnTreasureCollected, OnTreasureCollected, "", this);
        CoreMessageManager.RemoveListener<CollectibleCollectedMessage>(VelkEventID.OnCollectibleCollected, OnCollectibleCollected, "", this);
        CoreMessageManager.RemoveListener<PowerupUsedMessage>(VelkEventID.OnPowerupUsed, OnPowerupUsed, "", this);
        CoreMessageManager.RemoveListener<SpeedBoostCollectedMessage>(VelkEventID.OnSpeedBoostCollected, OnSpeedBoostCollected, "", this);
        CoreMessageManager.RemoveListener<RunResultsMessage>(VelkEventID.OnRunResults, OnRunResults, "", this);
        CoreMessageManager.RemoveListener<ChestOpenedMessage>(VelkEventID.OnChestOpened, OnChestOpened, "", this);
        GC.SuppressFinalize(this);
    }

    public bool TracksObjective(ObjectiveDef? inObjectiveDef)
    {
        if (inObjectiveDef is null)
        {
            return false;
        }
        foreach (var objective in _trackedObjectives)
        {
            if (objective.SourceDef is { } row && string.Equals(row.defID, inObjectiveDef.defID, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    public bool RequiresCurrentScoreDistanceMessage() => NeedsRunningCount(ObjectiveAction.Distance);

    public bool RequiresCoinCollectedMessage() => NeedsRunningCount(ObjectiveAction.CollectCoins);

    public virtual void ResetRoundScopeObjectives()
    {
        foreach (var objective in _trackedObjectives)
        {
            if (!objective.IsComplete && objective.SourceDef?.Scope is ObjectiveScope.Round or ObjectiveScope.RoundExact)
            {
                objective.ResetProgress();
            }
        }
    }

    private bool NeedsRunningCount(ObjectiveAction action)
    {
        foreach (var objective in _trackedObjectives)
        {
            if (!objective.IsComplete && objective.SourceDef is { } row && row.Action == action && row.Scope != ObjectiveScope.RoundExact)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The common gate: incomplete, may earn, of this action, and (for most handlers) counted while running.</summary>
    private static bool Counts(Objective objective, ObjectiveAction action, bool skipRoundExact)
        => !objective.IsComplete && objective.CanEarnProgress && objective.SourceDef is { } row && row.Action == action
           && !(skipRoundExact && row.Scope == ObjectiveScope.RoundExact);
}
