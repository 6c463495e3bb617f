using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPetLureDeactivated": the active lure's pet was caught.</summary>
public sealed class PetLureDeactivatedMessage : Message
{
}
