using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>"OnAchievementCompleted": one tier of an achievement completed; the tier's objective row rides along.</summary>
public sealed class AchievementCompletedMessage : Message
{
    public AchievementCompletedMessage(AchievementDef inAchievementDef, ObjectiveDef inObjectiveDef)
    {
        AchievementDef = inAchievementDef;
        ObjectiveDef = inObjectiveDef;
    }

    public AchievementDef AchievementDef { get; private set; }

    public ObjectiveDef ObjectiveDef { get; private set; }
}
