using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>
/// One goal: a counter bound to an objective row. It completes once and stays complete; a completion made
/// by play announces itself with "OnObjectiveCompleted", one restored from the record does not.
/// </summary>
public sealed class Objective
{
    /// <summary>The global row holding the emerald price of completing any objective at once.</summary>
    public const string CompletionCostGlobalId = GlobalDefDefines.DAILYMISSION_COMPLETIONCOST;

    private readonly ObjectiveDef? _sourceDef;
    private int _progress;
    private bool _isComplete;
    private bool _canEarnProgress = true;

    public Objective(ObjectiveDef? inSourceDef, int inProgress, bool inIsComplete)
    {
        _sourceDef = inSourceDef;
        _progress = inProgress;
        _isComplete = inIsComplete;
    }

    public Objective(string inSourceDefID, int inProgress, bool inIsComplete)
        : this(ObjectiveChartData.GetDefWithDefID(inSourceDefID, true), inProgress, inIsComplete)
    {
    }

    /// <summary>The objective row; null only when the row named by a mission or achievement is missing.</summary>
    public ObjectiveDef? SourceDef => _sourceDef;

    public int Progress => _progress;

    public bool IsComplete => _isComplete;

    public bool CanEarnProgress => _canEarnProgress;

    public int RequiredCount => _sourceDef?.RequiredCount ?? 0;

    /// <summary>Progress over the required count, not clamped; a count of 0 or less reads as done.</summary>
    public float NormalizedProgress => RequiredCount > 0 ? (float)_progress / RequiredCount : 1f;

    public void AddProgress(int inAddAmount)
    {
        _progress += inAddAmount;
        CheckForCompletion(true);
    }

    /// <summary>Restores saved progress; a completion found this way is silent.</summary>
    public void SetProgress(int inAmount)
    {
        _progress = inAmount;
        CheckForCompletion(false);
    }

    /// <summary>The bought completion: progress jumps to the required count.</summary>
    public void AddRemainingProgress()
    {
        _progress = RequiredCount;
        CheckForCompletion(true);
    }

    public void ResetProgress() => _progress = 0;

    public void SetCanEarnProgress(bool inCanEarnProgress) => _canEarnProgress = inCanEarnProgress;

    public void CheckForCompletion(bool inFireEvent)
    {
        if (_isComplete || _sourceDef is null)
        {
            return;
        }
        var reached = _sourceDef.Scope == ObjectiveScope.RoundExact ? _progress == RequiredCount : _progress >= RequiredCount;
        if (reached)
        {
            CompleteObjective(inFireEvent);
        }
    }

    public void CompleteObjective(bool inFireEvent)
    {
        _isComplete = true;
        if (inFireEvent && _sourceDef is not null)
        {
            CoreMessageManager.SendMessage(VelkEventID.OnObjectiveCompleted, new ObjectiveCompletedMessage(_sourceDef));
        }
    }

    /// <summary>The localised description; "Missing" when the row names no text.</summary>
    public string GetDescriptionText() => GoalTexts.Localized(_sourceDef?.LocalizedDescriptionID);

    /// <summary>The emerald price of finishing this objective now; the same for every objective.</summary>
    public int GetCompletionCost()
    {
        var cost = GlobalChartData.GetIntWithDefID(CompletionCostGlobalId, -1);
        if (cost < 0)
        {
            Dbg.Report("The objective price (global row " + CompletionCostGlobalId + ") is missing.");
            return int.MaxValue;
        }
        return cost;
    }
}
