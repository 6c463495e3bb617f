namespace Fernloft.Game.Pets;

/// <summary>A wild pet's runner as the pet messages carry it: enough to know which pet it is.</summary>
public interface ICatchablePet
{
    /// <summary>The pet row id of the runner's model.</summary>
    string PetDefId { get; }
}
