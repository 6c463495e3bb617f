using System.Collections;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;

namespace Fernloft.Game.Services;

/// <summary>
/// Tells a promo service that a code's gifts are kept. The record marks a code in the same save that keeps
/// its gifts, so a code the service answers again (its hold lapsed before the confirmation arrived) is only
/// confirmed, never granted twice; marks left by an earlier game are confirmed when the record starts. A
/// mark goes once the service has spent the code or no longer holds it.
/// </summary>
public static class PromoConfirmations
{
    private const float RequestTimeout = 10f;
    private static readonly byte[] Confirmation = "ok"u8.ToArray();

    /// <summary>Sends "ok" for one granted code; 200 (spent now) or 404 (spent already, or never held) drops its mark.</summary>
    public static IEnumerator Confirm(string inUrl)
    {
        var request = WebRequest.Put(inUrl, Confirmation, RequestTimeout).Send();
        yield return request;
        if (request.ResponseCode is 200 or 404)
        {
            UserInfoManager.instance.OrNull()?.ForgetPromoCode(inUrl);
        }
    }

    /// <summary>Confirms every code the record still owes a confirmation, one after another.</summary>
    public static IEnumerator ConfirmPending()
    {
        if (UserInfoManager.instance.OrNull() is not { } record)
        {
            yield break;
        }
        foreach (var url in record.PendingPromoCodes)
        {
            yield return Confirm(url);
        }
    }
}
