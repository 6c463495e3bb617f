using Fernloft.Game.Core;

namespace Fernloft.Game.Pets;

/// <summary>"OnPounceFailed": kept for the bus's catalogue; nothing sends it.</summary>
public sealed class PounceFailedMessage : Message
{
}
