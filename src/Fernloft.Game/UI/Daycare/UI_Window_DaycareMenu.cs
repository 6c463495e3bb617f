using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI.Daycare;

/// <summary>
/// The daycare's overlay: arrows to the neighbouring stations, the tab that opens the current station's
/// window, the close button and Back (both return to the main menu), and the new-pet indicator.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_DaycareMenu")]
public sealed partial class UI_Window_DaycareMenu : UI_WindowAbstract_DaycareWindow
{
    public Entity? _leftArrow;

    public Entity? _rightArrow;

    public Entity? _windowTab;

    public Entity? _closeBtn;

    public Entity? _newPetIndicator;

    public override void OnBackButton() => _daycareController.OrNull()?.ReturnToMainMenu();

    public void BtnClicked_NavLeft() => _daycareController.OrNull()?.NavigateLeft();

    public void BtnClicked_NavRight() => _daycareController.OrNull()?.NavigateRight();

    public void BtnClicked_Back() => _daycareController.OrNull()?.ReturnToMainMenu();

    public void BtnClicked_WindowTab() => _daycareController.OrNull()?.OpenCurrentWindow();

    /// <summary>Shows or hides the arrows; the close button shows while either arrow does.</summary>
    public void ToggleArrows(bool inLeftArrowOn, bool inRightArrowOn)
    {
        _leftArrow.OrNull()?.SetActive(inLeftArrowOn);
        _rightArrow.OrNull()?.SetActive(inRightArrowOn);
        _closeBtn.OrNull()?.SetActive(inLeftArrowOn || inRightArrowOn);
    }

    public void ToggleWindowTab(bool inOn) => _windowTab.OrNull()?.SetActive(inOn);

    public void ToggleNewPetIndicator(bool inOn) => _newPetIndicator.OrNull()?.SetActive(inOn);
}
