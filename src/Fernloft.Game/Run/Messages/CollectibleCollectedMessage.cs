/*
 * Carries the collected treat's row to listeners, which can read it but not replace it because the
 * setter is private.
 */
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>"OnCollectibleCollected": a collectible treat was picked up.</summary>
public sealed class CollectibleCollectedMessage : Message
{
    public CollectibleCollectedMessage(CollectibleDef inCollectibleDef)
    {
        CollectibleDef = inCollectibleDef;
    }

    public CollectibleDef CollectibleDef { get; private set; }
}
