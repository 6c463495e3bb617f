/*
 * Measures details that a general layout check does not express: the outline on the chosen year,
 * the gift icon's place inside its pill, and the gap between the goal notice and the results
 * panel. Each test builds its windows in a fresh host with the viewport set first, runs the host
 * so that layout settles, and then reads styles or world boxes.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Progress;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Services;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Content.Tests.Windows;

/// <summary>Small marks a player reads at a glance: the chosen year, the gift's amount pill, the goal notice over the results.</summary>
public class WindowMarkTests
{
    [Fact]
    public void The_year_a_click_chooses_is_drawn_apart_from_the_others_and_the_one_before_goes_back_to_plain()
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var kit = InterfaceKit.Load();
        var splash = Entity.Clone(SplashArt.Build(kit));
        // The age gate is built against the splash's own component, so the splash has to be cloned
        // first.
        var gate = Entity.Clone(AgeGateArt.Build(kit, splash.GetComponent<Fernloft.Game.UI.UI_Splash>()!, new Engine.Assets.BundleWriter()));
        var screen = gate.Transform.Find("Gate")!.Entity.GetComponent<AgeGateScreen>()!;
        screen.Open();
        host.Run();

        // Two neighbouring rows near the end of the list are used, which needs at least four
        // years. Row 0 stays unchosen and serves as the plain row to compare with.
        var first = screen.Years[screen.Years.Count - 3];
        var second = screen.Years[screen.Years.Count - 4];
        screen.BringToMiddle(first);
        // The host runs after each choice, so the first year is really chosen before the second
        // takes over. Without this run, the check that the first goes back to plain would prove
        // little.
        host.Run(30);
        screen.BringToMiddle(second);
        host.Run(30);

        // A row without a style counts as having an outline of zero, so a plain row passes whether
        // its style is missing or merely has no outline.
        static float Outline(AgeGateSelection row) => row.yearText!.Style?.OutlineWidth ?? 0f;
        Assert.True(Outline(second) > 0.2f, $"the chosen year {second.Year} has no outline to mark it");
        Assert.Equal(0f, Outline(first));
        Assert.Equal(0f, Outline(screen.Years[0]));
    }

    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void The_gifts_small_icon_lies_inside_its_amount_pill(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var gift = Entity.Clone(GiftRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        host.Run();

        var window = gift.GetComponent<UI_Window_Gift>()!;
        var pill = Box(window._quantityGroup!.GetComponent<UiRect>()!);
        var icon = Box(window._giftIconSmall!.Rect);
        // Touching edges count as inside, so an icon exactly as tall as its pill passes.
        Assert.True(icon.Min.X >= pill.Min.X && icon.Max.X <= pill.Max.X && icon.Min.Y >= pill.Min.Y && icon.Max.Y <= pill.Max.Y,
            $"the small icon {icon} leaves its pill {pill}");
    }

    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void The_goal_notice_stays_below_the_results_panel_even_at_the_top_of_its_pop(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var results = Entity.Clone(GameOverRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        var notice = Entity.Clone(ObjectiveNotificationRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        host.Run();
        // Both wait at the start of their pop, at 70%: measured as they stand once opened.
        var panelRect = results.Transform.Find("Window")!.Entity.GetComponent<UiRect>()!;
        var cardRect = notice.Transform.Find("Card")!.Entity.GetComponent<UiRect>()!;
        // Setting both scales by hand replaces the starting scale of the pop, which would make the
        // boxes too small and the gap between them too large.
        panelRect.Transform.LocalScale = Vector3.One;
        cardRect.Transform.LocalScale = Vector3.One;
        // The second run lets the new scales reach the layout before the corners are read.
        host.Run();

        var panel = Box(panelRect);
        var card = Box(cardRect);
        // The pop overshoots to about 103% of the card's size, about its middle.
        var top = ((card.Min.Y + card.Max.Y) / 2) + ((card.Max.Y - card.Min.Y) * 1.04f / 2);
        // Y grows upwards here, so the card's top must stay under the panel's lowest edge. A card
        // from 100 to 200 has its middle at 150 and reaches 150 + 100 * 1.04 / 2 = 202, so a panel
        // starting at 202 fails and one at 203 passes.
        Assert.True(top < panel.Min.Y, $"the notice reaches {top:0.0}, over the results' foot at {panel.Min.Y:0.0}");
    }

    /// <summary>
    /// Sorting the two opposite corners gives a proper minimum and maximum whichever way the
    /// rectangle is scaled. The box holds world positions, so boxes from different windows can be
    /// compared.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(UiRect rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }
}
