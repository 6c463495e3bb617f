/*
 * Settles at the end of a run what is not counted while it is under way. OnRunResults walks the
 * tracked objectives, hands exact-count ones to JudgeExact with the run's totals, then resets and
 * saves. JudgeExact picks the total that fits the objective's action and adds it to whatever
 * progress the objective holds.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

public abstract partial class AbstractObjectiveTracker
{
    /// <summary>
    /// Judges the exact-count objectives from the run's totals, counts a run played as the filtered pet,
    /// clears what lasts one run and asks the record to save (which also covers the run's pickups).
    /// </summary>
    public virtual void OnRunResults(RunResultsMessage inMessage)
    {
        for (var i = 0; i < _trackedObjectives.Count; i++)
        {
            var objective = _trackedObjectives[i];
            if (objective.IsComplete || !objective.CanEarnProgress || objective.SourceDef is not { } row)
            {
                continue;
            }
            if (row.Scope == ObjectiveScope.RoundExact)
            {
                JudgeExact(objective, row.Action, inMessage);
            }
            else if (row.Action == ObjectiveAction.PlayAs && !string.IsNullOrEmpty(row.FilterObjectDefID)
                     && string.Equals(row.FilterObjectDefID, inMessage.PetPlayedAs?.defID, StringComparison.Ordinal))
            {
                objective.AddProgress(1);
            }
        }
        // Comes after the judging and before the next run: an exact goal of 5 left at 3 would
        // otherwise complete with only 2 more.
        ResetRoundScopeObjectives();
        UserInfoManager.instance.OrNull()?.SaveInfo(SyncPriority.Low);
    }

    private static void JudgeExact(Objective objective, ObjectiveAction action, RunResultsMessage results)
    {
        switch (action)
        {
            case ObjectiveAction.Capture:
                var pets = new List<PetDef>();
                foreach (var (pet, count) in results.PetsCaught)
                {
                    // A pet caught 3 times becomes three entries in the list; a count of 0 adds
                    // none.
                    for (var n = 0; n < count; n++)
                    {
                        pets.Add(pet);
                    }
                }
                DoPetsCaughtProgress(objective, pets, null);
                break;
            case ObjectiveAction.Jump:
                DoObstaclesJumpedProgress(objective, results.PetPlayedAs, results.ObstaclesJumpedOver);
                break;
            case ObjectiveAction.Slide:
                DoObstaclesDuckedProgress(objective, results.PetPlayedAs, results.ObstaclesSlidUnder);
                break;
            case ObjectiveAction.CollectCoins:
                // The whole total goes in at once, so with 50 required a run of 51 coins does not
                // complete; added coin by coin, it would complete on passing 50.
                objective.AddProgress(results.CoinsCollected);
                break;
            case ObjectiveAction.CollectKeys:
                objective.AddProgress(results.KeysCollected);
                break;
            case ObjectiveAction.CollectChests:
                objective.AddProgress(results.ChestsCollected);
                break;
            case ObjectiveAction.CollectEmeralds:
                objective.AddProgress(results.EmeraldsCollected);
                break;
        }
    }
}
