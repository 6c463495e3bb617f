// Written by the content tool's "defines" command from content/charts/PetBase.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the pet base rows.</summary>
public sealed class PetBaseDefDefines
{
    public const string LABPUPPY = "329";
}
