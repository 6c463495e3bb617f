using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// A window of pages shown one at a time: Next turns the page, and on the last page the button reads its
/// closing word and closes the window. Opening starts at the first page.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_PagedWindow")]
public sealed class UI_PagedWindow : UI_Window
{
    public List<Entity?> _pages = new();

    public UiLabel? _nextButtonText;

    public string _nextText = "Next";

    public string _doneText = "Let's go!";

    [NotSaved] private int _page;

    public int Page => _page;

    public override void OnOpen()
    {
        ShowPage(0);
        base.OnOpen();
    }

    public void BtnClicked_Next()
    {
        if (IsOpening || IsClosing)
        {
            return;
        }
        if (_page + 1 < _pages.Count)
        {
            ShowPage(_page + 1);
            return;
        }
        Close(false, true);
    }

    private void ShowPage(int page)
    {
        _page = page;
        for (var i = 0; i < _pages.Count; i++)
        {
            _pages[i].OrNull()?.SetActive(i == page);
        }
        UI_Window_OkPopup.SetText(_nextButtonText, page + 1 < _pages.Count ? _nextText : _doneText);
    }
}
