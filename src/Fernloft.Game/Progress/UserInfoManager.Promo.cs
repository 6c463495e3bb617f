namespace Fernloft.Game.Progress;

public sealed partial class UserInfoManager
{
    private const char PromoSeparator = ' ';

    /// <summary>The addresses of the promo codes whose gifts the record holds and whose service has not confirmed them, oldest first.</summary>
    public IReadOnlyList<string> PendingPromoCodes
        => string.IsNullOrEmpty(Info?.pendingPromoCodesStr)
            ? Array.Empty<string>()
            : Info.pendingPromoCodesStr.Split(PromoSeparator, StringSplitOptions.RemoveEmptyEntries);

    public bool IsPromoCodePending(string inUrl)
    {
        foreach (var url in PendingPromoCodes)
        {
            if (string.Equals(url, inUrl, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Marks a code's gifts as granted and owed a confirmation; the save that keeps the gifts keeps the mark.</summary>
    public void MarkPromoCodePending(string inUrl)
    {
        // An address is one request's target and never holds the separator.
        if (Info is not { } info || inUrl.Length == 0 || inUrl.Contains(PromoSeparator, StringComparison.Ordinal) || IsPromoCodePending(inUrl))
        {
            return;
        }
        info.pendingPromoCodesStr = string.IsNullOrEmpty(info.pendingPromoCodesStr) ? inUrl : info.pendingPromoCodesStr + PromoSeparator + inUrl;
    }

    /// <summary>Drops a code's mark once its service has confirmed it, and saves locally.</summary>
    public void ForgetPromoCode(string inUrl)
    {
        if (Info is not { } info || !IsPromoCodePending(inUrl))
        {
            return;
        }
        var left = new List<string>(PendingPromoCodes);
        left.Remove(inUrl);
        info.pendingPromoCodesStr = left.Count == 0 ? null : string.Join(PromoSeparator, left);
        SaveInfo(SyncPriority.None);
    }
}
