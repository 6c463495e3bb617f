/*
 * Opening and closing are noted before the base class acts on them, so the list shows the order in
 * which hooks were entered.
 */
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

/// <summary>A plain window that records its hooks in order.</summary>
public sealed class TestWindow : UI_Window
{
    public List<string> Calls { get; } = new();

    public override void OnOpen()
    {
        Calls.Add("open");
        base.OnOpen();
    }

    public override void OnCloseComplete()
    {
        Calls.Add("closed");
        base.OnCloseComplete();
    }

    /// <summary>
    /// Only noted: the base is not called.
    /// </summary>
    public override void OnBackButton() => Calls.Add("back");
}
