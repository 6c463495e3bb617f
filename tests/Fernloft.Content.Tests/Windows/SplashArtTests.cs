/*
 * Checks that no splash toy is cut by the edge of the age gate's panel, at each listed screen
 * size. The splash and the gate are built separately and laid out by the same host, then each
 * toy's world box is compared with the panel's. A toy may be fully covered or fully clear, but not
 * partly hidden.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Tests.Windows;

public class SplashArtTests
{
    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void Each_splash_toy_lies_wholly_behind_the_age_gate_panel_or_wholly_clear_of_it(int width, int height)
    {
        using var host = new HeadlessHost();
        host.Runtime.Screen.SetViewport(width, height, 96);
        var kit = InterfaceKit.Load();
        var splash = Entity.Clone(SplashArt.Build(kit));
        var gate = Entity.Clone(AgeGateArt.Build(kit, splash.GetComponent<Fernloft.Game.UI.UI_Splash>()!, new Engine.Assets.BundleWriter()));
        // The gate is switched on before the run, so that its panel is laid out when it is
        // measured.
        gate.Transform.Find("Gate")!.Entity.SetActive(true);
        host.Run();

        // The panel's sprite draws its rim four units in from its rectangle.
        var panel = Box(gate.Transform.Find("Gate/Foreground/Panel")!.Entity.GetComponent<UiRect>()!, -4f * height / 960f);
        var toys = 0;
        for (var i = 0; i < splash.Transform.ChildCount; i++)
        {
            var child = splash.Transform.GetChild(i).Entity;
            // Toys are recognised by this name prefix alone; the splash's other children are
            // skipped.
            if (!child.Name.StartsWith("Icon ", StringComparison.Ordinal))
            {
                continue;
            }
            toys++;
            var toy = Box(child.GetComponent<UiRect>()!, 0f);
            var inside = toy.Min.X >= panel.Min.X && toy.Max.X <= panel.Max.X && toy.Min.Y >= panel.Min.Y && toy.Max.Y <= panel.Max.Y;
            var apart = toy.Max.X <= panel.Min.X || panel.Max.X <= toy.Min.X || toy.Max.Y <= panel.Min.Y || panel.Max.Y <= toy.Min.Y;
            Assert.True(inside || apart, $"{child.Name} {toy} peeks out past the age gate's panel {panel}");
        }
        // The count keeps the test from passing with nothing compared, as it would if the toys
        // were renamed or nested deeper. Adding or removing a toy means changing it.
        Assert.Equal(4, toys);
    }

    /// <summary>
    /// A positive grow widens the box on all four sides and a negative one shrinks it. At a height
    /// of 1920 the panel is passed -4 * 1920 / 960 = -8, so each side moves in by 8.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Box(UiRect rect, float grow)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        var min = new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y));
        var max = new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
        return (min - new Vector2(grow), max + new Vector2(grow));
    }
}
