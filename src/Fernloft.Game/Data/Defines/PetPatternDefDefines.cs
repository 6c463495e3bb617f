namespace Fernloft.Game.Data;

/// <summary>Ids of the pet pattern rows; no code names one.</summary>
public sealed class PetPatternDefDefines
{
}
