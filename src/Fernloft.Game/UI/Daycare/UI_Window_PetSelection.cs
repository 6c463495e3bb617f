using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI.Daycare;

/// <summary>
/// The pet station's window: a scrolling grid of every pet of the game (caught ones in full, the rest as
/// silhouettes), the owned count, the sorter, and the selected pet's stat rows with their upgrades.
/// Choosing a caught pet makes it the runner of the next run.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_PetSelection")]
public sealed partial class UI_Window_PetSelection : UI_WindowAbstract_DaycareWindow
{
    public Entity? _loadingObject;

    /// <summary>Shows or hides the indicator that a new preview pet is loading.</summary>
    public void ShowLoading(bool inShow) => _loadingObject.OrNull()?.SetActive(inShow);
}
