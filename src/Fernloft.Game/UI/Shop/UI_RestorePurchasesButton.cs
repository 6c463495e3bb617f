using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Shop;

/// <summary>Asks the store to give back the permanent purchases, behind the scrim, and says how it went.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_RestorePurchasesButton")]
public sealed partial class UI_RestorePurchasesButton : Behaviour
{
    public const string SuccessTitleId = LocalizationDefDefines.UI_LABEL_SUCCESS;
    public const string SuccessMessageId = LocalizationDefDefines.UI_LABEL_RESTOREPURCHASES_SUCCESS;
    public const string FailedTitleId = LocalizationDefDefines.UI_LABEL_ERROR;
    public const string FailedMessageId = LocalizationDefDefines.UI_LABEL_RESTOREPURCHASES_FAILURE;

    public VxButton? _restoreButton;

    protected override void OnStarted()
    {
        base.OnStarted();
        _restoreButton.OrNull()?.Clicked.AddListener(BtnClicked_RestoreButton);
    }

    /// <summary>Fills the button from this object when the template leaves it empty.</summary>
    public void Reset() => _restoreButton ??= Entity.GetComponent<VxButton>();

    public void BtnClicked_RestoreButton() => StoreScrim.Show(static () =>
    {
        if (IAPManager.instance.OrNull() is not { IsInitialized: true } store)
        {
            // Before the store is up no answer would come.
            Restored(false);
            return;
        }
        store.RestorePurchases(Restored);
    });

    private static void Restored(bool inOk)
    {
        StoreScrim.Release();
        var title = LocalizationChartData.GetString(inOk ? SuccessTitleId : FailedTitleId);
        var message = LocalizationChartData.GetString(inOk ? SuccessMessageId : FailedMessageId);
        CoreWindowManager.OpenWindow<UI_Window_Info>(UIWindowId.Info, w => w.Setup(title, message));
    }
}
