using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>"OnObjectiveCompleted": an objective reached its count during play or by purchase.</summary>
public sealed class ObjectiveCompletedMessage : Message
{
    public ObjectiveCompletedMessage(ObjectiveDef inObjectiveDef)
    {
        ObjectiveDef = inObjectiveDef;
    }

    public ObjectiveDef ObjectiveDef { get; private set; }
}
