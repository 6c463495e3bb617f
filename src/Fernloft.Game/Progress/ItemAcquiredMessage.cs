/*
 * Describes one acquisition to its listeners; the constructor stores its six arguments unchecked,
 * and the public setters let a holder of the message change them later.
 */
using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnItemAcquired": something entered the player's record, for analytics.</summary>
public sealed class ItemAcquiredMessage : Message
{
    /// <summary>
    /// The last three arguments are all strings, so a swapped item id, type or source id still
    /// compiles.
    /// </summary>
    public ItemAcquiredMessage(AcquisitionType inAcquisitionType, string inTransactionContext, float inAmount, string inItemID, string inItemType, string inSrcID)
    {
        AcquisitionType = inAcquisitionType;
        TransactionContext = inTransactionContext;
        Amount = inAmount;
        ItemID = inItemID;
        ItemType = inItemType;
        SrcID = inSrcID;
    }

    public AcquisitionType AcquisitionType { get; set; }

    public string TransactionContext { get; set; }

    public float Amount { get; set; }

    public string ItemID { get; set; }

    public string ItemType { get; set; }

    public string SrcID { get; set; }
}
