using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Pets.Daycare;

namespace Fernloft.Game.UI.Daycare.Items;

/// <summary>
/// The vehicle station's window: the vehicle list of its template with the currency panel beside it. It
/// closes on a tap on the daycare's background and takes the currency panel with it.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_VehicleSelection")]
public sealed class UI_Window_VehicleSelection : UI_WindowAbstract_DaycareWindow
{
    public Entity? _loadingObject;

    public override void OnOpen()
    {
        base.OnOpen();
        OpenListeners.Listen<DaycareBackgroundClickedMessage>(VelkEventID.OnDaycareBackgroundClicked, OnBackgroundClicked);
        CoreWindowManager.OpenWindow(UIWindowId.CurrencyPanel, null);
    }

    public override void OnClose(bool inAnimate)
    {
        base.OnClose(inAnimate);
        CoreWindowManager.CloseWindow(UIWindowId.CurrencyPanel, true);
    }

    /// <summary>The close button of the template.</summary>
    public void BtnClicked_Close() => Close(false, true);

    public void OnBackgroundClicked(DaycareBackgroundClickedMessage inMessage)
    {
        if (IsOpenOrOpening)
        {
            Close(false, true);
        }
    }

    public void ShowLoading(bool inShow) => _loadingObject.OrNull()?.SetActive(inShow);
}
