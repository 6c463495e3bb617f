using Fernloft.Game.Data;

namespace Fernloft.Game.UI.Shop;

/// <summary>The lures the player owns, to equip one for the next run, with the others to buy below; the currency bar stays up while it is open.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_LureSelection")]
public sealed partial class UI_Window_LureSelection : UI_Window
{
    public const string InfoTextId = LocalizationDefDefines.MOREINFO_LURES;

    public override void OnOpen()
    {
        base.OnOpen();
        CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
    }

    public void BtnClicked_Info()
        => CoreWindowManager.OpenWindow<UI_Window_Info>(UIWindowId.Info, static w => w.Setup(LocalizationChartData.GetString(InfoTextId), true));

    public void BtnClicked_Close() => Close(false);
}
