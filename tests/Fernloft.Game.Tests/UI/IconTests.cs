/*
 * Checks the way from an image definition to a drawn icon: the path chosen for a row, the bundle
 * load a VxImage starts by itself, and the shared loader routine that reports through a callback.
 * The bundle tests add their tables and bundles to a BundleBoot first and start it afterwards, so
 * the rows and files exist when the managers come up. Make then builds an image whose events land
 * in a list, Until runs frames until a load has answered, and Quads counts what the image would
 * draw. The last test needs no bundles and checks the sprite density, fill and override properties
 * on a bare host.
 */
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Bundles;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.UI;
using static Fernloft.Game.Tests.Data.ChartDb;
using Quality = Fernloft.Game.Core.CoreSharedUtils.EImageQuality;

namespace Fernloft.Game.Tests.UI;

public class IconTests
{
    /// <summary>
    /// Column order for the rows written in these tests. BundleIDArray splits on "|" and
    /// CalendarRefArray on "&amp;", and the two lists pair up by position; rows without calendar
    /// variants carry -1 in both.
    /// </summary>
    private const string ImageHeader = "DefID,BundleID,Localize,HighQualityAndLowQuality,BundleIDArray,CalendarRefArray";

    [Fact]
    public void Image_paths_take_the_first_active_calendar_then_the_language_and_quality()
    {
        using var boot = new BundleBoot();
        // 1 June 2026 (the host's date) is a Monday: calendar 1 is on, 2 (Tuesdays) and 3 (a past range) off.
        boot.SharedTables.Add(Rows("CalendarChart", "DefID,Date,RangeStart,RangeEnd", "1,0,,", "2,1,,", "3,7,2026-01-01,2026-01-02"));
        boot.Start(chartSlots: static c => c.calendarChartData = BundleBoot.Template<CalendarChartData>());
        // Parses the line straight into a definition, so ids 10 to 15 need no row in an image
        // chart.
        string PathOf(string line, Quality quality) => CoreSharedUtils.GetImagePath(RowOf.Parse<ImageDef>(ImageHeader, line), quality);

        Assert.Equal("UI/Icons/plain", PathOf("10,UI/Icons/plain,0,0,-1,-1", Quality.HQ));
        // With both flags set, the language comes first and the quality after it: "UI/Icons/both"
        // becomes "UI/Icons/both/en/LQ". Row 10 has both flags at 0 and keeps its bare path.
        Assert.Equal("UI/Icons/both/en/LQ", PathOf("11,UI/Icons/both,1,1,-1,-1", Quality.LQ));
        Assert.Equal("UI/Icons/both/en/HQ", PathOf("12,UI/Icons/both,1,1,-1,-1", Quality.HQ));
        // Tuesday pairs with calendar 2, which is off; monday and also both pair with calendar 1,
        // which is on. The earlier position wins, and its path replaces the row's own BundleID.
        Assert.Equal("UI/Icons/monday", PathOf("13,UI/Icons/plain,0,0,UI/Icons/tuesday|UI/Icons/monday|UI/Icons/also,2&1&1", Quality.HQ));
        // Calendar 3 is over and 9 has no row, so neither counts as active and the BundleID is
        // used. The list may hold more calendar references than paths.
        Assert.Equal("UI/Icons/plain", PathOf("14,UI/Icons/plain,0,0,UI/Icons/past,3&9", Quality.HQ));
        // With no active calendar and an empty BundleID, the answer is an empty string rather than
        // null; a null definition gives the same.
        Assert.Equal("", PathOf("15,,0,0,UI/Icons/tuesday,2", Quality.HQ));
        Assert.Equal("", CoreSharedUtils.GetImagePath(null, Quality.HQ));
    }

    [Fact]
    public void A_bundled_image_fetches_its_icon_and_tells_its_template()
    {
        using var boot = new BundleBoot();
        var texture = new Texture2D(4, 4, "Coin texture");
        // The bundle name follows from the icon path: "UI/Icons/icon_coin" is looked up in lower
        // case, with slashes as underscores, behind "unknown_". A name that doesn't match makes
        // the load end without a sprite.
        boot.AddBundle("unknown_ui_icons_icon_coin", "c1", true, ("Coin", new UiSprite(texture, name: "Coin")), ("Texture", texture));
        // Row 9 names an icon for which no bundle is added, which sets up the failed load further
        // down.
        boot.SharedTables.Add(Rows("ImageChart", ImageHeader, "1050,UI/Icons/icon_coin,0,0,-1,-1", "9,UI/Icons/icon_gone,0,0,-1,-1", "55,UI/Icons/icon_coin,0,0,-1,-1"));
        boot.Start(chartSlots: static c => c.imageChartData = BundleBoot.Template<ImageChartData>());

        var (image, events) = Make("1050", useBundled: true);
        // The load starts while Make activates the entity, before any frame has run, so "started"
        // is already in the list here.
        Assert.Equal(new[] { "started" }, events);
        // A bundled image draws nothing while it waits, so no blank rectangle shows before the
        // icon arrives.
        Assert.Equal(0, Quads(image));
        Until(boot, () => events.Count == 2);
        Assert.Equal(new[] { "started", "completed" }, events);
        Assert.Equal("Coin", image.sprite?.Name);
        Assert.Equal(1, Quads(image));
        // The finished load leaves one entry in the object cache.
        Assert.Single(ObjectCacheManager.instance!.CachedObjects);

        // A row whose bundle is missing still completes and leaves the image empty.
        var (missing, missingEvents) = Make("9", useBundled: true);
        // The completed event tells only that the load has ended. Whether it brought anything has
        // to be read from the sprite.
        Until(boot, () => missingEvents.Count == 2);
        Assert.Null(missing.sprite);

        // No id: no load, and nothing drawn while bundled; a plain image draws its rectangle.
        var (idle, idleEvents) = Make("", useBundled: true);
        // A few frames give an unwanted load the chance to raise its events before the list is
        // checked.
        boot.Host.Run(3);
        Assert.Empty(idleEvents);
        Assert.Equal(0, Quads(idle));
        Assert.Equal(1, Quads(Make("", useBundled: false).Image));

        // The grid's test cell hides its image behind its spinner until the test image has come.
        var cell = new Entity("Cell").AddComponent<PooledLayoutElement_DownloadImage>();
        cell._image = Make("", useBundled: false).Image;
        cell._loadingGroup = new Entity("Spinner");
        cell.Setup(3);
        // Read right after Setup with no frame between, so the swap to the spinner has to happen
        // inside Setup itself.
        Assert.Equal((false, true), (cell._image.Enabled, cell._loadingGroup.ActiveSelf));
        Until(boot, () => cell._image.Enabled);
        Assert.Equal((false, "Coin"), (cell._loadingGroup.ActiveSelf, cell._image.sprite?.Name));
    }

    [Fact]
    public void The_loader_keeps_the_image_when_asked_and_calls_back_even_when_the_image_is_gone()
    {
        using var boot = new BundleBoot();
        var texture = new Texture2D(4, 4);
        // Two icons are needed: the first is loaded early in the test, while the second must still
        // be uncached when its image is destroyed.
        boot.AddBundle("unknown_ui_icons_icon_key", "k1", true, ("Key", new UiSprite(texture, name: "Key")), ("Texture", texture));
        boot.AddBundle("unknown_ui_icons_icon_lock", "l1", true, ("Lock", new UiSprite(texture, name: "Lock")), ("Texture", texture));
        boot.Start();
        var answers = new List<string>();
        void Answer(UiSprite? s) => answers.Add(s?.Name ?? "none");

        var kept = Make("", useBundled: false).Image;
        // With false as the last argument the sprite goes to the callback only: "Key" is reported,
        // yet the image's own sprite stays null.
        GCR.instance!.StartRoutine(SharedUtils.DownloadIconUsingPath("UI/Icons/icon_key", kept, Answer, false));
        Until(boot, () => answers.Count == 1);
        Assert.Null(kept.sprite);

        GCR.instance!.StartRoutine(SharedUtils.DownloadIconUsingPath("UI/Icons/icon_key", null, Answer, true));
        // Still one answer right after the start: with no image to fill, the callback comes a
        // frame later and carries no sprite, even though this icon was loaded before.
        Assert.Single(answers);
        boot.Host.Run();
        Assert.Equal(2, answers.Count);

        // The image goes with its window while a bundle that was not cached yet loads.
        var doomed = Make("", useBundled: false).Image;
        // Starts as true, so the check for false at the end proves both that the callback ran and
        // that the image was gone by then.
        var alive = true;
        GCR.instance!.StartRoutine(SharedUtils.DownloadIconUsingPath("UI/Icons/icon_lock", doomed, s =>
        {
            alive = doomed.Exists();
            Answer(s);
        }, true));
        // One frame gets the load under way before its image is destroyed.
        boot.Host.Run();
        EngineObject.Destroy(doomed.Entity);
        Until(boot, () => answers.Count == 3);
        // The sprite of the destroyed image is still handed to the callback, so a caller waiting
        // for an answer is not left hanging.
        Assert.Equal(new[] { "Key", "none", "Lock" }, answers);
        Assert.False(alive);
        Assert.Null(doomed.sprite);
    }

    [Fact]
    public void Density_override_and_fill_origins()
    {
        using var host = new HeadlessHost();
        var canvas = new Entity("Canvas");
        canvas.AddComponent<UiCanvas>();
        var entity = new Entity("Image");
        entity.Transform.SetParent(canvas.Transform, false);
        var image = entity.AddComponent<VxImage>();
        image.sprite = new UiSprite(new Texture2D(8, 8), pixelsPerUnit: 50f);
        // The value is the density divided by 100: the sprite's 50 gives 0.5, and the override of
        // 200 gives 2 once it is switched on.
        Assert.Equal(0.5f, image.pixelsPerUnit);
        image.useOverridePixelsPerUnit = true;
        image.overridePixelsPerUnit = 200f;
        Assert.Equal(2f, image.pixelsPerUnit);

        image.fillMethod = UiFillMethod.Radial90;
        image.fillOrigin = 3;
        // Assigning the method it already has must keep the origin at 3. Only the change to
        // Horizontal below puts it back to 0.
        image.fillMethod = UiFillMethod.Radial90;
        Assert.Equal(3, image.fillOrigin);
        image.fillMethod = UiFillMethod.Horizontal;
        Assert.Equal(0, image.fillOrigin);
        // The setter clamps to the range 0 to 1, so 3 is stored as 1.
        image.fillAmount = 3f;
        Assert.Equal(1f, image.fillAmount);

        // The override is drawn while set; the main sprite comes back when it is cleared.
        var main = image.sprite;
        var other = new UiSprite(new Texture2D(2, 2));
        image.overrideSprite = other;
        Assert.Same(other, image.Sprite);
        image.overrideSprite = null;
        Assert.Same(main, image.Sprite);
    }

    /// <summary>
    /// Builds the image on an inactive entity, because activation is what starts the load: the id,
    /// the bundled flag and both listeners must be in place by then or the first event would be
    /// missed.
    /// </summary>
    private static (VxImage Image, List<string> Events) Make(string id, bool useBundled)
    {
        var events = new List<string>();
        var entity = new Entity("Icon");
        entity.SetActive(false);
        var image = entity.AddComponent<VxImage>();
        image.m_UseBundledImage = useBundled;
        image.m_BundledImageDefID = id;
        image.m_OnLoadingStarted.AddListener(() => events.Add("started"));
        image.m_OnLoadingCompleted.AddListener(() => events.Add("completed"));
        entity.SetActive(true);
        return (image, events);
    }

    /// <summary>Runs until the condition holds; bundles load off the main thread, so this gives them real time.</summary>
    private static void Until(BundleBoot boot, Func<bool> done)
        => Assert.True(boot.Host.RunUntil(() =>
        {
            // Without the sleep, the 5000 limit could run out before the background load had any
            // real time to finish.
            Thread.Sleep(1);
            return done();
        }, 5000), "timed out");

    /// <summary>
    /// Fills a fresh mesh builder directly, so the count depends on the image alone and not on a
    /// canvas or a rendered frame.
    /// </summary>
    private static int Quads(VxImage image)
    {
        var builder = new UiMeshBuilder();
        image.PopulateMesh(builder, Color.White);
        return builder.QuadCount;
    }
}
