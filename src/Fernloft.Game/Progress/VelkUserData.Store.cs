namespace Fernloft.Game.Progress;

public sealed partial class VelkUserData
{
    /// <summary>
    /// The store transactions already granted, newest last, joined with ","; kept in the record itself so a
    /// grant and its mark reach the disk in one write.
    /// </summary>
    public string? grantedPurchasesStr;
}
