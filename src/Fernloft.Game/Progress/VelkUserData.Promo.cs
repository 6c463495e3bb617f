namespace Fernloft.Game.Progress;

public sealed partial class VelkUserData
{
    /// <summary>
    /// The promo-code addresses whose gifts this record holds and whose service has not confirmed them yet,
    /// joined with " "; kept in the record so the gifts and the mark reach the disk in one write.
    /// </summary>
    public string? pendingPromoCodesStr;
}
