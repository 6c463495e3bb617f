/*
 * Carries the mission's row and the finished objective's row from Mission to ObjectiveController,
 * which shows the objective's description as a notice.
 */
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>"OnMissionObjectiveCompleted": one objective of the daily mission completed; the count includes it.</summary>
public sealed class MissionObjectiveCompletedMessage : Message
{
    public MissionObjectiveCompletedMessage(MissionDef inMissionDef, ObjectiveDef inObjectiveDef, int inTotalObjectivesCompleted)
    {
        MissionDef = inMissionDef;
        ObjectiveDef = inObjectiveDef;
        TotalObjectivesCompleted = inTotalObjectivesCompleted;
    }

    public MissionDef MissionDef { get; private set; }

    public ObjectiveDef ObjectiveDef { get; private set; }

    /// <summary>
    /// Mission counts before sending; at 3 it sends OnMissionCompleted right after this.
    /// </summary>
    public int TotalObjectivesCompleted { get; private set; }
}
