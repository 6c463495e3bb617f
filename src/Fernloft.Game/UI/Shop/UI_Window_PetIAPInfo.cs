using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;

namespace Fernloft.Game.UI.Shop;

/// <summary>Explains a pet pack and the odds of its pets' rarities before it is bought; Buy goes to the store behind the scrim.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_PetIAPInfo")]
public sealed partial class UI_Window_PetIAPInfo : UI_Window
{
    public const string OddsGlobalId = GlobalDefDefines.PETIAP_DROPRATES;
    public const string NormalTextId = LocalizationDefDefines.UI_LABEL_PETIAPINFO_NORMAL;
    public const string RareTextId = LocalizationDefDefines.UI_LABEL_PETIAPINFO_RARE;
    public const string SuperRareTextId = LocalizationDefDefines.UI_LABEL_PETIAPINFO_SUPERRARE;

    public UiLabel? _normalPetMessage;

    public UiLabel? _rarePetMessage;

    public UiLabel? _superRarePetMessage;

    [NotSaved] private IAPDef? _iapDef;

    public void Setup(IAPDef inIAPDef)
    {
        _iapDef = inIAPDef;
        var parts = (GlobalChartData.GetStringWithDefID(OddsGlobalId, "") ?? "").Split(',');
        if (parts.Length != 3)
        {
            return;
        }
        _normalPetMessage.OrNull()?.Text = LocalizationChartData.GetString(NormalTextId).Replace("{0}", parts[0], StringComparison.Ordinal);
        _rarePetMessage.OrNull()?.Text = LocalizationChartData.GetString(RareTextId).Replace("{0}", parts[1], StringComparison.Ordinal);
        _superRarePetMessage.OrNull()?.Text = LocalizationChartData.GetString(SuperRareTextId).Replace("{0}", parts[2], StringComparison.Ordinal);
    }

    public void BtnClicked_Buy()
    {
        if (_iapDef is not { } def || !IsOpenOrOpening)
        {
            return;
        }
        StoreScrim.Purchase(def.productId);
        Close(true);
    }

    public void BtnClicked_Close() => Close(false);
}
