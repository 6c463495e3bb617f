namespace Fernloft.Game.Data;

/// <summary>Ids of the pet base rows.</summary>
public sealed class PetBaseDefDefines
{
    public const string LABPUPPY = "329";
}
