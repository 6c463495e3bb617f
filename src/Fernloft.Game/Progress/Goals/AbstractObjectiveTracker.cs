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
    private BusListeners? _listeners;

    public IReadOnlyList<Objective> TrackedObjectives => _trackedObjectives;

    /// <summary>The tracker's bus listeners, its subclasses' included; all dropped by <see cref="Dispose"/>.</summary>
    protected BusListeners Listeners => _listeners ??= new BusListeners(this);

    public virtual void AddListeners()
    {
        Listeners.Listen<PetCaughtMessage>(VelkEventID.OnPetCaught, OnPetCaught);
        Listeners.Listen<PetMessage>(VelkEventID.OnUniquePetCaught, OnUniquePetCaught);
        _trackingCurrentScoreDistance = RequiresCurrentScoreDistanceMessage();
        if (_trackingCurrentScoreDistance)
        {
            Listeners.Listen<CurrentScoreDistanceMessage>(VelkEventID.OnCurrentScoreDistanceUpdated, OnCurrentScoreDistanceUpdated);
        }
        Listeners.Listen<ObstaclesJumpedMessage>(VelkEventID.OnObstaclesJumped, OnObstaclesJumped);
        Listeners.Listen<ObstaclesDuckedMessage>(VelkEventID.OnObstaclesDucked, OnObstaclesDucked);
        Listeners.Listen<PetLureActivatedMessage>(VelkEventID.OnLureActivated, OnLureActivated);
        _trackingCoinsCollected = RequiresCoinCollectedMessage();
        if (_trackingCoinsCollected)
        {
            Listeners.Listen<CurrencyCollectedMessage>(VelkEventID.OnCoinsCollected, OnCoinsCollected);
        }
        Listeners.Listen<CurrencyCollectedMessage>(VelkEventID.OnKeysCollected, OnKeysCollected);
        Listeners.Listen<CurrencyCollectedMessage>(VelkEventID.OnEmeraldsCollected, OnEmeraldsCollected);
        Listeners.Listen<TreasureCollectedMessage>(VelkEventID.OnTreasureCollected, OnTreasureCollected);
        Listeners.Listen<CollectibleCollectedMessage>(VelkEventID.OnCollectibleCollected, OnCollectibleCollected);
        Listeners.Listen<PowerupUsedMessage>(VelkEventID.OnPowerupUsed, OnPowerupUsed);
        Listeners.Listen<SpeedBoostCollectedMessage>(VelkEventID.OnSpeedBoostCollected, OnSpeedBoostCollected);
        Listeners.Listen<RunResultsMessage>(VelkEventID.OnRunResults, OnRunResults);
        Listeners.Listen<ChestOpenedMessage>(VelkEventID.OnChestOpened, OnChestOpened);
    }

    public virtual void Dispose()
    {
        _listeners?.DropAll();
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
