/*
 * Tests the layout check itself, with windows that are clean and windows broken on purpose. Broken
 * and Moving build the samples: the first holds faults that exist at rest, the second only faults
 * that motion brings out. The tests compare the exact set of findings, so a false alarm fails them
 * just as a missed fault does. They also make sure that the check leaves the screen, the canvas
 * and the entities it moved as they were.
 */
using System.Numerics;
using Fernloft.Content.Windows;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;

namespace Fernloft.Content.Tests.Windows;

public class LayoutCheckTests
{
    [Theory]
    [MemberData(nameof(WindowCheckTests.Screens), MemberType = typeof(WindowCheckTests))]
    public void The_sample_window_is_clean_at_every_size(int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var window = KitSampleWindow.Build(kit, kit.Canvas().Transform);
        host.Run();

        Assert.Empty(LayoutCheck.Run(window.Root, width, height));
        // Width and height go to the check and not to the host, so a screen still 540 wide
        // afterwards shows that the check puts its own size back.
        Assert.Equal(540, host.Runtime.Screen.Width);
    }

    /// <summary>A title too long for its rectangle, a button hanging off the right edge, an unhandled switch, a misspelt binding and a close button over the ribbon's tail.</summary>
    private static Entity Broken(InterfaceKit kit, Transform parent)
    {
        var panel = kit.Panel(parent, new Vector2(300, 300), "Broken");
        InterfaceKit.Label(panel.Transform, "A title far too long for this little box", kit.Heading).At(KitPlace.Top, Vector2.Zero, new Vector2(120, 30));
        // Placed 200 beyond the panel's right edge. With the panel in the middle of a 540-wide
        // screen that edge is at 420, so the button reaches 620.
        var off = kit.Button(panel.Transform, "Go", KitButton.Main).At(KitPlace.Right, new Vector2(200, 0), new Vector2(160, 84));
        // The empty listener counts as a handler, which leaves the button's position as its only
        // fault.
        off.Clicked.AddListener(() => { });
        kit.Switch(panel.Transform, true);
        var misspelt = kit.IconButton(panel.Transform, "close").At(KitPlace.Bottom, Vector2.Zero, new Vector2(80));
        // The binding names a method that the button doesn't have, which has to be reported like
        // no handler at all.
        misspelt.Clicked.Bind(off, "Pres");
        kit.TitleRibbon(panel.Transform, "Hi", 280);
        // This button has the same path as the misspelt one, so the assertions tell the two apart
        // by the kind of fault and its detail.
        var close = kit.IconButton(panel.Transform, "close", 68).At(KitPlace.TopRight, new Vector2(-8, -8), new Vector2(68));
        close.Clicked.AddListener(() => { });
        return panel.Entity;
    }

    private static void AssertFindsTheFaults(List<LayoutFinding> found)
    {
        // The count comes first and prints all findings, since the checks after it would not
        // notice an extra one.
        Assert.True(found.Count == 6, string.Join("\n", found));
        Assert.Contains(found, f => f.Fault == LayoutFault.ClippedText && f.Path == "Broken/Label");
        Assert.Contains(found, f => f.Fault == LayoutFault.OffScreen && f.Path == "Broken/Button Go");
        Assert.Contains(found, f => f.Fault == LayoutFault.Unbound && f.Path == "Broken/Switch");
        Assert.Contains(found, f => f.Fault == LayoutFault.Unbound && f.Path == "Broken/Button close" && f.Detail.Contains("'Pres'"));
        Assert.Contains(found, f => f.Fault == LayoutFault.OverTitle && f.Path == "Broken/Button close" && f.Detail.Contains("Broken/Title ribbon"));
        // The overflowing title runs into the ribbon's own text.
        Assert.Contains(found, f => f.Fault == LayoutFault.CoversText && f.Path == "Broken/Label" && f.Detail.Contains("(Broken/Title ribbon/Title)"));
    }

    /// <summary>
    /// A card with a ribbon, a caption, a badge on a picture, a picture that swells in a clip and one that the
    /// caller's motion turns about its top: everything at rest is clean; only the motions are at fault.
    /// </summary>
    private static (Entity Card, UiImage Turning) Moving(InterfaceKit kit, Transform parent, float swell)
    {
        var panel = kit.Panel(parent, new Vector2(400, 500), "Card");
        kit.TitleRibbon(panel.Transform, "Card", 300);
        var well = kit.Inset(panel.Transform, new Vector2(360, 200), "Well");
        well.At(KitPlace.Top, new Vector2(0, -70), new Vector2(360, 200));
        var turning = kit.Icon(well.Transform, "star", 60);
        // The star hangs from a point 20 below the top of the well and is 60 high. At rest it is
        // inside; turned half way round about its top, it reaches 40 above the well, towards the
        // ribbon.
        turning.At(KitPlace.Top, new Vector2(-100, -20), new Vector2(60));
        var chest = kit.Icon(panel.Transform, "chest", 100);
        chest.At(KitPlace.Center, new Vector2(0, -60), new Vector2(100));
        var clip = new AnimationClip("Swell");
        // The chest grows from its own size to the given factor over one second. It is 100 high
        // with its centre at -60: at 1.1 its foot is at -115, clear of the caption's top at -128,
        // and at 1.8 it is at -150, the caption's middle.
        clip.AddCurve("", AnimatedProperty.ScaleX, Curve.Linear(0f, 1f, 1f, swell));
        clip.AddCurve("", AnimatedProperty.ScaleY, Curve.Linear(0f, 1f, 1f, swell));
        chest.Entity.AddComponent<ClipPlayer>().AddClip(clip);
        var badge = kit.Badge(panel.Transform, "3");
        // The badge lies on the chest even at rest, and this intended overlap must not be reported
        // when the chest swells.
        badge.At(KitPlace.Center, new Vector2(45, -20), new Vector2(52, 44));
        InterfaceKit.Label(panel.Transform, "Open it!", kit.Heading, UiAlignment.MiddleCenter, "Caption").At(KitPlace.Center, new Vector2(0, -150), new Vector2(300, 44));
        return (panel.Entity, turning);
    }

    [Fact]
    public void What_moves_is_judged_at_its_largest_and_what_stays_clean_is_not_blamed()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var (card, turning) = Moving(kit, kit.Canvas().Transform, 1.1f);
        host.Run();
        // Eight steps of 45 degrees make a full circle. Each call turns the star on from where the
        // last one left it, so the step number isn't needed.
        var turn = new LayoutMotion(8, _ => turning.Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));

        // Without the motion the card is clean, although the chest's clip is already judged at its
        // full 1.1.
        Assert.Empty(LayoutCheck.Run(card, 540, 960));
        var found = LayoutCheck.Run(card, 540, 960, motion: turn);

        Assert.True(found.Count == 2, string.Join("\n", found));
        Assert.Contains(found, f => f.Fault == LayoutFault.LeavesBox && f.Path == "Card/Well/Icon star" && f.Detail.Contains("out of Card/Well"));
        Assert.Contains(found, f => f.Fault == LayoutFault.OverTitle && f.Path == "Card/Well/Icon star" && f.Detail.Contains("over Card/Title ribbon"));

        // The first card is destroyed at once, so that it isn't still on the canvas beside the
        // second.
        EngineObject.DestroyNow(card);
        (card, _) = Moving(kit, kit.Canvas().Transform, 1.8f);
        host.Run();
        var swollen = LayoutCheck.Run(card, 540, 960);

        var cover = Assert.Single(swollen);
        Assert.Equal((LayoutFault.CoversText, "Card/Icon chest"), (cover.Fault, cover.Path));
        Assert.Contains("\"Open it!\"", cover.Detail);
        // The check plays the clip to find the largest size, and the chest must be back at its own
        // scale afterwards.
        Assert.Equal(Vector3.One, card.Transform.Find("Icon chest")!.LocalScale);
    }

    [Fact]
    public void A_broken_window_shows_each_fault_live_and_as_a_template()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var live = Broken(kit, canvas.Transform);
        host.Run();
        AssertFindsTheFaults(LayoutCheck.Run(live, 540, 960));

        // The live window goes first, so that the child count at the end speaks only of what the
        // template check left behind.
        EngineObject.DestroyNow(live);
        var template = Broken(kit, Entity.CreateTemplate("Holder").Transform);
        // A template isn't on any canvas, so the check is given one to lay it out on. It has to
        // find the same six faults and leave the canvas empty.
        AssertFindsTheFaults(LayoutCheck.Run(template, 540, 960, canvas));
        Assert.Equal(0, canvas.Transform.ChildCount);
    }

    [Fact]
    public void Controls_may_scroll_out_of_view_but_the_list_may_not_leave_the_screen()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        // The list is 200 high and starts 150 below the bottom of the screen, so only 50 of it can
        // be seen.
        var list = kit.ScrollList(kit.Canvas().Transform, new Vector2(300, 200)).At(KitPlace.Bottom, new Vector2(0, -150), new Vector2(300, 200));
        for (var i = 0; i < 12; i++)
        {
            // Each row gets a listener, or it would be reported as unbound and hide what is being
            // tested.
            kit.Button(list.Content!.Transform, "Row " + i, KitButton.Secondary).Clicked.AddListener(() => { });
        }
        host.Run();

        var found = LayoutCheck.Run(list.Entity, 540, 960);

        // One finding for the list itself and none for its twelve buttons, although many of them
        // are outside the view.
        Assert.Equal(LayoutFault.OffScreen, Assert.Single(found).Fault);
    }
}
