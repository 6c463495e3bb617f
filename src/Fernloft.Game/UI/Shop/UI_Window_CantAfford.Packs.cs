using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI.Shop;

public sealed partial class UI_Window_CantAfford
{
    // The currency packs come from the store; until it is there the window offers none.
    public void SetupIAPs() => _noIAPMessageContainer.OrNull()?.SetActive(true);

    public void ClearIAPs()
    {
    }

    private void ListenToStore()
    {
    }

    private void StopListeningToStore()
    {
    }
}
