using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnInventoryUpdated": lures, vehicles, outfits or strollers changed.</summary>
public sealed class InventoryUpdatedMessage : Message
{
}
