using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnSpeedBoostEnded": the speed boost ended or was cancelled.</summary>
public sealed class SpeedBoostEndedMessage : Message
{
}
