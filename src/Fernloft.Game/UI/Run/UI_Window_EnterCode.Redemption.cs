using System.Collections;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_EnterCode
{
    public const float RequestTimeout = 10f;
    private const float AnswerPause = 1f;
    private static readonly byte[] Confirmation = "ok"u8.ToArray();

    /// <summary>
    /// Redeems one code: behind the loading scrim, asks the service, grants each gift of a whole JSON array
    /// answered with 200, clears the field, writes the record, confirms with one PUT and closes. Any failure leaves the code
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
            foreach (var gift in gifts)
            {
                gift?.Redeem();
            }
            _codeInputField.OrNull()?.SetTextWithoutNotify("");
            // The service spends the code on the confirmation, so it is sent only once the gifts are on disk;
            // unconfirmed, the code lapses back and can be redeemed again. Its own answer changes nothing.
            if (Fernloft.Game.Progress.UserInfoManager.instance.OrNull()?.KeepPurchaseGrant(null) == true)
            {
                yield return WebRequest.Put(inUrl, Confirmation, RequestTimeout).Send();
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
