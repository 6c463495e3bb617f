using System.Numerics;
using Fernloft.Desktop.Window;

namespace Fernloft.Desktop.Tests;

public class ViewportTests
{
    [Theory]
    // window points, drawable pixels -> viewport rectangle in pixels
    [InlineData(540, 960, 540, 960, 0, 0, 540, 960)] // exact 9:16
    [InlineData(1000, 960, 1000, 960, 230, 0, 540, 960)] // too wide: bars left and right
    [InlineData(540, 1200, 540, 1200, 0, 120, 540, 960)] // too tall: bars top and bottom
    [InlineData(540, 960, 1080, 1920, 0, 0, 1080, 1920)] // HiDPI: the picture uses every pixel
    public void Fits_the_largest_centred_portrait(int pw, int ph, int dw, int dh, int x, int y, int w, int h)
    {
        var v = Viewport.Fit(pw, ph, dw, dh);
        Assert.Equal((x, y, w, h), (v.X, v.Y, v.Width, v.Height));
    }

    [Theory]
    // window point (y down) -> viewport pixel (y up)
    [InlineData(540, 960, 540, 960, 0, 0, 0, 960)]
    [InlineData(540, 960, 540, 960, 100, 900, 100, 60)]
    [InlineData(1000, 960, 1000, 960, 230, 960, 0, 0)] // the picture's bottom-left corner
    [InlineData(540, 1200, 540, 1200, 10, 1080, 10, 0)] // above the bottom bar
    [InlineData(540, 960, 1080, 1920, 100, 900, 200, 120)] // points doubled into pixels
    public void Maps_window_points_to_viewport_pixels_with_y_up(int pw, int ph, int dw, int dh, float wx, float wy, float vx, float vy)
    {
        var v = Viewport.Fit(pw, ph, dw, dh);
        Assert.Equal(new Vector2(vx, vy), v.ToViewport(wx, wy));
    }

    [Fact]
    public void Points_in_the_bars_lie_outside_and_clamp_to_the_edge()
    {
        var v = Viewport.Fit(1000, 960, 1000, 960);
        var inBar = v.ToViewport(100, 480);
        Assert.False(v.Contains(inBar));
        Assert.Equal(new Vector2(0, 480), v.Clamp(inBar));
        Assert.True(v.Contains(v.ToViewport(500, 480)));
    }

    [Theory]
    [InlineData(1920, 1040, 497, 884)] // a common desktop: 85% of the usable height
    [InlineData(400, 1040, 380, 676)] // a narrow display limits the width instead
    [InlineData(0, 0, 540, 960)] // the display could not tell
    public void First_window_is_a_portrait_sized_to_the_display(int usableW, int usableH, int w, int h)
    {
        Assert.Equal((w, h), WindowSizing.Initial(usableW, usableH));
    }

    [Theory]
    [InlineData(1, 60, 60f, false, 0.9 / 60)]
    [InlineData(2, 60, 120f, false, 0.9 * 2 / 120)]
    [InlineData(1, 60, 0f, false, 0.9 / 60)] // display rate unknown: assume 60 Hz
    [InlineData(0, 30, 60f, false, 1.0 / 30)] // no vsync: the target rate rules
    [InlineData(0, -1, 60f, false, 0)] // no vsync and no target: unbounded
    [InlineData(1, 60, 60f, true, 1.0 / FramePacer.HiddenRate)]
    [InlineData(1, 60, 50f, false, 1.0 / 50, false)] // the driver refused vsync: pace to the display alone
    public void Frame_pacing_follows_vsync_then_the_target_rate(int vsync, int target, float refresh, bool hidden, double seconds, bool swapWaits = true)
    {
        Assert.Equal(seconds, FramePacer.MinFrameSeconds(vsync, target, refresh, hidden, swapWaits), 6);
    }
}
