using System.Collections;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_EnterCode
{
    public const float RequestTimeout = 10f;
    private const float AnswerPause = 1f;

    /// <summary>
    /// Redeems one code: behind the loading scrim, asks the service, grants each gift of a whole JSON array
    /// answered with 200 (unless the record already holds that code's gifts), clears the field, writes the record
    /// with the code marked as owed a confirmation, confirms with one PUT and closes. Any failure leaves the code
    /// and the window as they were. The scrim and the running mark are released on every path, also when
    /// the window goes away meanwhile.
    /// </summary>
    public IEnumerator DoRedemption(string inUrl)
    {
        if (_isRedeeming)
        {
            yield break;
        }
        _isRedeeming = true;
        CoreWindowManager.OpenWindow(UIWindowId.LoadingScrim, null);
        try
        {
            var request = WebRequest.Get(inUrl, RequestTimeout).Send();
            yield return request;
            yield return Wait.Seconds(AnswerPause);
            if (request.ResponseCode != 200 || request.Error is not null)
            {
                yield break;
            }
            var gifts = JsonHelper.FromJsonArray<RedemptionGift>(request.Text);
            if (gifts is null || gifts.Length == 0)
            {
                yield break;
            }
            var record = UserInfoManager.instance.OrNull();
            // Unconfirmed, a code lapses back and the service answers it again: a code whose gifts this
            // record already holds is only confirmed.
            if (record?.IsPromoCodePending(inUrl) != true)
            {
                foreach (var gift in gifts)
                {
                    gift?.Redeem();
                }
                record?.MarkPromoCodePending(inUrl);
            }
            _codeInputField.OrNull()?.SetTextWithoutNotify("");
            // The service spends the code on the confirmation, so it is sent only once the gifts and the
            // code's mark are on disk together; a confirmation that fails is sent again at the next start.
            if (record?.KeepPurchaseGrant(null) == true)
            {
                yield return PromoConfirmations.Confirm(inUrl);
            }
            Close(false, true);
        }
        finally
        {
            CoreWindowManager.CloseWindow(UIWindowId.LoadingScrim, true);
            _isRedeeming = false;
        }
    }
}
