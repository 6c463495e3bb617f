using System.Collections;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The short notice that a mission objective or an achievement was completed. It closes itself 2 s of game
/// time after it has opened, unless it was closed (or opened anew) in the meantime.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_ObjectiveNotification")]
public sealed class UI_Window_ObjectiveNotification : UI_Window
{
    public const float ShowSeconds = 2f;

    public UiLabel? _headerText;

    public UiLabel? _descriptionText;

    [NotSaved] private int _opening;

    public void Setup(string inHeaderText, string inDescriptionText)
    {
        UI_Window_OkPopup.SetText(_headerText, inHeaderText);
        UI_Window_OkPopup.SetText(_descriptionText, inDescriptionText);
    }

    public override void OnOpen()
    {
        _opening++;
        base.OnOpen();
    }

    public override void OnOpenComplete()
    {
        base.OnOpenComplete();
        GCR.instance?.StartRoutine(CloseLater(_opening));
    }

    private IEnumerator CloseLater(int opening)
    {
        yield return Wait.Seconds(ShowSeconds);
        // The timer belongs to this opening: a window closed or reopened since keeps its own state.
        if (this.Exists() && !IsDestroyPending && opening == _opening && IsOpenOrOpening)
        {
            Close(false, true);
        }
    }
}
