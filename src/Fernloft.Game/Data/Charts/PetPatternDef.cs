namespace Fernloft.Game.Data;

/// <summary>A coat pattern that pets could share; only the bundle columns. The game reads no such row: each pet's coat is part of its own model.</summary>
public sealed class PetPatternDef : BundledDef
{
}
