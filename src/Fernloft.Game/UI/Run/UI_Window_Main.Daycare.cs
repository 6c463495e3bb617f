namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_Main
{
    /// <summary>The way to the daycare from the menu, beside the cottage in the scene.</summary>
    public void BtnClicked_Daycare() => Go(static g => g.GoToDaycare());
}
