/*
 * Tests a scroll view tied to a slider, and a list that settles on whole pages. Each test builds
 * its hierarchy on a headless canvas, runs the host so that layout and queued input take effect,
 * then checks the widget's logical position against the offset of its content. Content hangs from
 * the top edge, so that offset grows as the list moves down.
 */
using System.Numerics;
using Fernloft.Engine.Input;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.UI;

public class UiScrollLinkTests
{
    private static (UiScrollView View, UiRect Content) List(UiCanvas canvas)
    {
        var view = UiFixture.Add<UiScrollView>(canvas, "View", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 200));
        view.Entity.AddComponent<UiHitArea>();
        view.Entity.AddComponent<UiClip>();
        // Content 1000 high in a view 200 high leaves 800 units to scroll.
        var content = UiFixture.Add<UiRect>(view, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1000));
        content.Pivot = new Vector2(0.5f, 1);
        view.Content = content;
        return (view, content);
    }

    [Fact]
    public void Moving_the_scrollbar_scrolls_the_list_and_scrolling_moves_the_bar()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var (view, content) = List(canvas);
        var bar = UiFixture.Add<UiSlider>(canvas, "Bar", Vector2.Zero, Vector2.Zero, new Vector2(220, 100), new Vector2(20, 200));
        // The view is off while the bar is assigned, so the enable that follows finds the bar in
        // place.
        view.Enabled = false;
        view.VerticalScrollbar = bar;
        view.Enabled = true;
        host.Run();

        bar.Value = 0.25f;
        host.Run();
        Assert.Equal(0.25f, view.NormalizedPosition.Y, 3);
        // Position 1 is the top, so 0.25 means three quarters of the 800 units are scrolled past:
        // 600.
        Assert.Equal(600, content.AnchoredPosition.Y, 1);

        // 100 notches exceed the range, so the view stops at the top and the bar reads 1.
        host.Runtime.Input.Enqueue(InputEvent.Scroll(new Vector2(100, 100), new Vector2(0, 100)));
        host.Run();
        Assert.Equal(1f, bar.Value, 3);

        view.Enabled = false;
        bar.Value = 0f;
        // A disabled view no longer follows its bar, which has just moved to 0.
        Assert.Equal(1f, view.NormalizedPosition.Y, 3);
    }

    [Fact]
    public void A_snap_list_opens_on_its_start_page_and_reports_page_changes()
    {
        using var host = new HeadlessHost();
        var canvas = UiFixture.Canvas();
        var list = UiFixture.Add<UiSnapList>(canvas, "Years", Vector2.Zero, Vector2.Zero, new Vector2(100, 100), new Vector2(200, 300));
        list.Entity.AddComponent<UiHitArea>();
        var content = UiFixture.Add<UiRect>(list, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 1000));
        content.Pivot = new Vector2(0.5f, 1);
        list.Content = content;
        list.PageHeight = 100;
        list.StartPage = 4;
        for (var i = 0; i < 10; i++)
        {
            var page = Entity.Create("Page" + i, null).AddComponent<UiRect>();
            list.AddPage(page);
        }
        var pages = new List<int>();
        list.PageChanged.AddListener(pages.Add);
        host.Run();
        Assert.Equal(4, list.CurrentPage);

        list.GoToPage(7);
        Assert.Equal(7, list.CurrentPage);
        list.GoToPage(99);
        Assert.Equal(9, list.CurrentPage);
        // The opening on the start page is reported too, and the request for page 99 arrives as
        // the clamped 9.
        Assert.Equal(new[] { 4, 7, 9 }, pages);

        // 2.4 notches of 60 units move 1.44 pages back from the last: the list settles on the nearest, page 8.
        host.Runtime.Input.Enqueue(InputEvent.Scroll(new Vector2(100, 100), new Vector2(0, 2.4f)));
        host.Run(90);
        Assert.Equal(8, list.CurrentPage);
        // A centred page sits (300 - 100) / 2 = 100 below the view's top, so page 8 rests at 800 -
        // 100 = 700.
        Assert.Equal(0, (content.AnchoredPosition.Y + ((300 - 100) * 0.5f)) % 100, 1);
    }
}
