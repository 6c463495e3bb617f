/*
 * Loads the demo scene in a headless host and reads the backdrop from the clear colour of the
 * frame's single render pass. The steps build on one another, and input takes effect in the frame
 * run after it.
 */
using System.Numerics;
using Fernloft.Desktop.Demo;
using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;

namespace Fernloft.Desktop.Tests;

public class DemoSceneTests
{
    [Fact]
    public void Clicks_and_Space_move_the_backdrop_to_the_next_colour_and_other_keys_do_not()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(DemoScene.Name, static () => new DemoScene());
        host.Runtime.Scenes.Load(DemoScene.Name);
        host.Run(2);
        Assert.Equal(DemoBackdrop.Palette[0], Backdrop(host));

        host.Click(new Vector2(10, 10)).Run();
        Assert.Equal(DemoBackdrop.Palette[1], Backdrop(host));

        host.Press(Key.Space).Run();
        Assert.Equal(DemoBackdrop.Palette[2], Backdrop(host));

        host.Press(Key.Escape).Press(Key.A).Run();
        Assert.Equal(DemoBackdrop.Palette[2], Backdrop(host));

        // Two strokes inside one frame are both seen.
        host.Press(Key.Space).Press(Key.Space).Run();
        // From entry 2, two strokes lead through 3 and wrap to 0; had one been lost, entry 3 would
        // show.
        Assert.Equal(DemoBackdrop.Palette[0], Backdrop(host));
    }

    private static Engine.Rendering.Color Backdrop(HeadlessHost host)
    {
        var passes = host.Runtime.DrawList.Passes;
        Assert.Single(passes);
        return passes[0].ClearColor;
    }
}
