using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnSpeedBoostCollected": a speed-boost pickup was collected.</summary>
public sealed class SpeedBoostCollectedMessage : Message
{
}
