using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>"OnMissionCompleted": all three objectives of the daily mission are complete; its reward waits to be claimed.</summary>
public sealed class MissionCompletedMessage : Message
{
    public MissionCompletedMessage(MissionDef inMissionDef)
    {
        MissionDef = inMissionDef;
    }

    public MissionDef MissionDef { get; private set; }
}
