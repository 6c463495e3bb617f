/*
 * Checks that the mission notice's card overlaps neither the parts of the running HUD nor the
 * buttons of windows that may lie under it. Each test builds its entities straight onto one canvas
 * at 540 by 960, rebuilds the UI layout once, then compares world rectangles. The windows come
 * from the list WindowCheckTests discovers, so a newly added window recipe is covered too.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Tests.Windows.Run;

public class RunWindowRecipeTests
{
    [Fact]
    public void The_mission_notice_covers_nothing_of_the_running_hud()
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var hud = GameplayHudRecipe.Make(kit, canvas.Transform);
        var notice = ObjectiveNotificationRecipe.Make(kit, canvas.Transform);
        // The rebuild has to follow the last entity made and come before the first corner is read,
        // since the boxes below are measured from the laid-out rectangles.
        host.Runtime.System<UiSystem>().Rebuild();
        var card = Bounds(notice.Transform.Find("Card")!.Entity.GetComponent<UiRect>()!);
        var panel = hud.Transform.Find("Panel")!;
        // Only the panel's direct children are compared, so a part nested deeper is judged by its
        // parent's rectangle. Each child needs a UiRect.
        for (var i = 0; i < panel.ChildCount; i++)
        {
            var part = panel.GetChild(i);
            var box = Bounds(part.Entity.GetComponent<UiRect>()!);
            // Two boxes are apart when a gap on one axis separates them. Touching edges count as
            // apart: a part ending at Y 700 passes under a card starting at 700, but one ending at
            // 701 fails if they also overlap in X.
            var apart = box.Max.X <= card.Min.X || card.Max.X <= box.Min.X || box.Max.Y <= card.Min.Y || card.Max.Y <= box.Min.Y;
            Assert.True(apart, $"the notice {card} covers the HUD's {part.Entity.Name} {box}");
        }
    }

    [Fact]
    public void The_mission_notice_covers_no_button_of_a_window_that_may_lie_under_it()
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(540, 960, 96);
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var notice = ObjectiveNotificationRecipe.Make(kit, canvas.Transform);
        var layer = notice.GetComponent<Fernloft.Game.UI.UI_Window>()!.UILayer;
        var windows = new List<Entity>();
        foreach (var recipe in WindowCheckTests.Windows)
        {
            var window = recipe.MakeWindow(kit, canvas.Transform);
            // Windows of a higher layer draw over the notice; those of its own layer or lower may lie under it.
            if (recipe.WindowId != ObjectiveNotificationRecipe.Id && window.GetComponent<Fernloft.Game.UI.UI_Window>()!.UILayer <= layer)
            {
                windows.Add(window);
            }
        }
        host.Runtime.System<UiSystem>().Rebuild();
        var card = Bounds(notice.Transform.Find("Card")!.Entity.GetComponent<UiRect>()!);
        // Guards against an empty pass: if the main menu were missing from the list, or no buttons
        // were found in it, the loops below could compare nothing and still succeed.
        Assert.NotEmpty(windows.Find(w => w.Name == MainMenuRecipe.Id)!.GetComponentsInChildren<UiSelectable>());
        foreach (var window in windows)
        {
            foreach (var button in window.GetComponentsInChildren<UiSelectable>())
            {
                var box = Bounds(button.Entity.GetComponent<UiRect>()!);
                var apart = box.Max.X <= card.Min.X || card.Max.X <= box.Min.X || box.Max.Y <= card.Min.Y || card.Max.Y <= box.Min.Y;
                Assert.True(apart, $"the notice {card} covers {window.Name}'s {button.Entity.Name} {box}");
            }
        }
    }

    /// <summary>
    /// Opposite corners are sorted per axis, so the result is a true minimum and maximum even if
    /// the rectangle is mirrored by a negative scale.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(UiRect rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }
}
