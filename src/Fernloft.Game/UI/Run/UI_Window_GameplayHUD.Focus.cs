namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_GameplayHUD
{
    /// <summary>A desktop window that loses focus pauses the run, as an application sent to the background does.</summary>
    protected override void OnFocus(bool focused)
    {
        base.OnFocus(focused);
        if (!focused)
        {
            OnPause(true);
        }
    }
}
