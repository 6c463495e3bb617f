// Written by the content tool's "defines" command from content/charts/PetPattern.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the pet pattern rows; no code names one.</summary>
public sealed class PetPatternDefDefines
{
}
