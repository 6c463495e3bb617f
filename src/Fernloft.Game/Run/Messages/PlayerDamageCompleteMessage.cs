using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnPlayerDamageComplete": the damaged state after a non-fatal hit is over.</summary>
public sealed class PlayerDamageCompleteMessage : Message
{
}
