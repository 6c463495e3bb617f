/*
 * Plays the interface kit's controls in a headless host: the sample window's opening, closing and
 * buttons, a progress bar's limits and the outline of a title. Clicks go to the centre of a
 * control's rectangle, and a frame is run after each so that its effect can be seen. Times are
 * given as the tween lengths plus a margin, so the checks follow those constants when they change.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Tests.Windows;

public class KitControlTests
{
    /// <summary>
    /// The midpoint of two opposite corners, handed to Click as a screen position.
    /// </summary>
    private static Vector2 CentreOf(UiRect rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return new Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    [Fact]
    public void Windows_pop_in_and_close_on_real_time_while_the_game_is_frozen()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var window = KitSampleWindow.Build(kit, kit.Canvas().Transform);
        // With the scale at zero, a tween that ran on game time would stay at its first value and
        // the size checks below would fail.
        Time.TimeScale = 0f;
        KitWindowTweens.Open(window.Root);
        host.Run();
        Assert.True(window.Root.Transform.LocalScale.X < 1f);

        host.RunSeconds(KitWindowTweens.OpenSeconds + 0.1);
        var group = window.Root.GetComponent<UiGroup>()!;
        Assert.Equal(1f, window.Root.Transform.LocalScale.X, 3);
        Assert.Equal(1f, group.Alpha, 3);

        host.Click(CentreOf(KitPlace.RectOf(window.Close)));
        host.Run();
        // The window stops taking input as soon as it starts to close, while it can still be seen;
        // it becomes inactive only when the closing tween is over.
        Assert.False(group.Interactable);
        host.RunSeconds(KitWindowTweens.CloseSeconds + 0.1);
        Assert.False(window.Root.ActiveSelf);
    }

    [Fact]
    public void The_sample_controls_answer_clicks_and_show_their_state()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var window = KitSampleWindow.Build(kit, kit.Canvas().Transform);
        host.Run();
        // The tick shown while music is on, which is its state at the start, so the first click
        // turns it off.
        var on = window.Music.Check!.Entity;

        host.Click(CentreOf(KitPlace.RectOf(window.Music)));
        host.Run();
        Assert.False(window.Values.Music);
        Assert.False(on.ActiveSelf);

        host.Click(CentreOf(KitPlace.RectOf(window.Restore)));
        host.Run();
        Assert.True(window.Values.Music);
        Assert.True(on.ActiveSelf);

        host.Click(CentreOf(KitPlace.RectOf(window.Save)));
        // Saving also closes the window, and half a second leaves time for that to finish.
        host.RunSeconds(0.5);
        Assert.Equal(1, window.Values.Saved);
        Assert.False(window.Root.ActiveSelf);
    }

    [Fact]
    public void A_bar_clamps_its_fraction_and_hides_an_empty_fill()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var bar = kit.Bar(kit.Canvas().Transform, 2f);
        host.Run();
        Assert.Equal(1f, bar.Value);
        // The fill is drawn by moving its right anchor, so a fraction of 2 has to stop at 1 or the
        // fill would run past the bar.
        Assert.Equal(1f, bar.Fill!.AnchorMax.X);

        // NaN fails every comparison and can slip through an ordinary clamp, so it is tried on its
        // own; it has to end like an empty bar, with the fill hidden.
        bar.Value = float.NaN;
        Assert.False(bar.Fill.Entity.ActiveSelf);
    }

    [Fact]
    public void Title_outlines_reach_the_text_shader_as_a_share_of_the_field()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        kit.TitleRibbon(InterfaceKit.Node(kit.Canvas().Transform, "Window").Transform, "Shop");
        host.Run();

        var widths = new List<float>();
        foreach (var pass in host.Runtime.DrawList.Passes)
        {
            foreach (var item in pass.Items)
            {
                // Only items drawn with the interface text shader count. The ribbon's title is the
                // only text on this canvas, so one width is expected.
                if (item.Material?.Shader == ShaderCatalog.InterfaceText)
                {
                    widths.Add(item.Material.GetFloat("_OutlineWidth"));
                }
            }
        }
        // The title style's outline, 0.3 of the field; the shader turns it into atlas pixels.
        Assert.Equal(0.3f, Assert.Single(widths), 3);
    }
}
