/*
 * Checks that the code entry window, opened over the settings window, hides it edge to edge at
 * each listed screen size. Both are cloned onto one canvas and laid out by one run, so their world
 * corners can be compared directly.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Run;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Tests.Windows.Run;

public class PromoCodeCoverTests
{
    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void The_code_window_covers_the_settings_window_it_opens_over_exactly(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var settings = Entity.Clone(SettingsRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        var code = Entity.Clone(MenuPopupRecipes.EnterCode(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform);
        host.Run();

        var under = Corners(settings.Transform.Find("Window")!.Entity.GetComponent<UiRect>()!);
        var over = Corners(code.GetComponent<UI_Window_EnterCode>()!._windowBody!);
        Assert.Equal(under.Min, over.Min);
        Assert.Equal(under.Max, over.Max);
    }

    /// <summary>
    /// Corners 0 and 2 are taken as minimum and maximum without sorting, so the rectangle must not
    /// be flipped. Rounding to whole units lets 179.8 and 180.2 match, but 180.4 and 180.6 still
    /// differ.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Corners(UiRect rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return (new Vector2(MathF.Round(c[0].X), MathF.Round(c[0].Y)), new Vector2(MathF.Round(c[2].X), MathF.Round(c[2].Y)));
    }
}
