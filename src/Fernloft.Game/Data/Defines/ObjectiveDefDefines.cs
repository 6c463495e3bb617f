// Written by the content tool's "defines" command from content/charts/Objective.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the objective rows named in code.</summary>
public sealed class ObjectiveDefDefines
{
    public const string TEST_USELURE_APPLE = "975";
}
