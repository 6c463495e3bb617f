using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPounceEnded": the companion finished the grab; always heard before the catch's "OnPetCaught".</summary>
public sealed class PounceEndedMessage : Message
{
}
