using Fernloft.Game.Core;

namespace Fernloft.Game.Run;

/// <summary>"OnTreasureCollected": a chest pickup was collected.</summary>
public sealed class TreasureCollectedMessage : Message
{
}
