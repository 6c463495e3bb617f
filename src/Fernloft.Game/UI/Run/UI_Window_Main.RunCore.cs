using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Run;

/// <summary>The member of the main menu that the run controller calls around the windows it opens from the menu.</summary>
public sealed partial class UI_Window_Main : UI_Window
{
    private const float HideSeconds = 0.25f;

    public UiGroup? _canvasGroup;

    /// <summary>Fades the menu out (and stops it taking clicks), or back in.</summary>
    public void HideWindow(bool inHide)
    {
        var group = _canvasGroup;
        if (group is null)
        {
            return;
        }
        Tweens.Kill(this);
        group.Interactable = !inHide;
        Tweens.To(() => group.Alpha, v => group.Alpha = v, inHide ? 0f : 1f, HideSeconds).SetId(this).SetRealTime();
    }
}
