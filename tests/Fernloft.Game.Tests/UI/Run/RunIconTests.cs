/*
 * Checks that icons held in bundles reach the images that show them during and after a run. Each
 * test adds a bundle with one named sprite and the chart rows that lead from an id to it, boots,
 * and shows the lure or pet. The icon arrives some frames later, so the tests run frames until the
 * sprite is set and then compare its name.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Tests.Bundles;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.UI.Run;

public class RunIconTests
{
    [Fact]
    public void The_hud_and_the_results_show_the_lure_s_own_icon()
    {
        using var boot = new BundleBoot();
        var texture = new Texture2D(4, 4, "Apple texture");
        // The name has to agree with the BundleID of the image row below: UI/Icons/icon_lure_apple
        // in lower case, slashes turned to underscores, after the prefix unknown_.
        boot.AddBundle("unknown_ui_icons_icon_lure_apple", "a1", true, ("Apple", new UiSprite(texture, name: "Apple")), ("Texture", texture));
        boot.SharedTables.Add(Rows("ImageChart", "DefID,BundleID,Localize,HighQualityAndLowQuality,BundleIDArray,CalendarRefArray", "790,UI/Icons/icon_lure_apple,0,0,-1,-1"));
        // The lookup takes two steps: lure 760 refers to image 790, and image 790 names the
        // bundle.
        boot.SharedTables.Add(Rows("LureChart", "DefID,ImageRef", "760,790"));
        boot.Start(chartSlots: static c =>
        {
            c.imageChartData = BundleBoot.Template<ImageChartData>();
            c.lureChartData = BundleBoot.Template<LureChartData>();
        });

        var row = new Entity("Lure row").AddComponent<UI_LureResultsItem>();
        row._iconImage = new Entity("Icon").AddComponent<VxImage>();
        row.Setup(LureChartData.GetDefWithDefID("760", false), 2, 0);

        var e = new Entity("UI_Window_GameplayHUD");
        e.SetActive(false);
        e.AddComponent<UiRect>();
        var hud = e.AddComponent<UI_Window_GameplayHUD>();
        var spot = new Entity("Lure");
        spot.Transform.SetParent(e.Transform, keepWorldPose: false);
        hud._lureParent = spot.Transform;
        hud._lureIcon = new Entity("Icon").AddComponent<VxImage>();
        hud._lureIcon.Transform.SetParent(spot.Transform, keepWorldPose: false);
        // Starts at zero so that a scale of 0.5 or more can only come from the lure being shown.
        hud._lureIcon.Transform.LocalScale = Vector3.Zero;
        e.SetActive(true);
        hud.Open(false);
        boot.Host.Run();
        // Sent after the window has opened and run a frame. The results row above was set up
        // directly and needs no message.
        CoreMessageManager.SendMessage(VelkEventID.OnLureActivated, new PetLureActivatedMessage("760", false));

        Assert.True(boot.Host.RunUntil(() =>
        {
            // Frames alone take almost no real time here; the sleep gives loading done outside the
            // frame loop a chance to finish.
            Thread.Sleep(1);
            return row._iconImage.sprite is not null && hud._lureIcon.sprite is not null && hud._lureIcon.Transform.LocalScale.X >= 0.5f;
        }, 5000), "timed out");
        Assert.Equal("Apple", row._iconImage.sprite!.Name);
        Assert.Equal("Apple", hud._lureIcon.sprite!.Name);

        // A lure that ends while its icon is still loading is not shown afterwards.
        hud._lureIcon.Transform.LocalScale = Vector3.Zero;
        CoreMessageManager.SendMessage(VelkEventID.OnLureActivated, new PetLureActivatedMessage("760", false));
        // Both messages go out before another frame runs, so the end of the lure overtakes the
        // showing of its icon.
        CoreMessageManager.SendMessage(VelkEventID.OnLureDeactivated, new PetLureDeactivatedMessage());
        // One second of frames, so an icon that was still to be shown would have grown by the
        // check.
        boot.Host.Run(60, 1.0 / 60);
        Assert.Equal(Vector3.Zero, hud._lureIcon.Transform.LocalScale);
    }

    [Fact]
    public void The_caught_pet_results_show_the_pet_s_own_icon()
    {
        using var boot = new BundleBoot();
        var texture = new Texture2D(4, 4, "Sparky texture");
        // Here the chart holds only Dog_Sparky. The bundle name is that in lower case, between
        // unknown_pets_ and _icon.
        boot.AddBundle("unknown_pets_dog_sparky_icon", "s1", true, ("Sparky", new UiSprite(texture, name: "Sparky")), ("Texture", texture));
        boot.SharedTables.Add(Rows("PetChart", "DefID,BundleID,LocalizedNameRef,PetRarityRef", "12,Dog_Sparky,50,-1"));
        boot.Start(chartSlots: static c => c.petChartData = BundleBoot.Template<PetChartData>());

        var e = new Entity("UI_Window_PetCaptureResults");
        e.SetActive(false);
        var window = e.AddComponent<UI_Window_PetCaptureResults>();
        window._petImage = new Entity("Pet").AddComponent<VxImage>();
        window._petImage.Transform.SetParent(e.Transform, keepWorldPose: false);
        e.SetActive(true);
        // The routine is started directly on the window, without opening it or playing the rest of
        // the results.
        window.StartRoutine(window.DisplayPet(PetChartData.GetDefWithDefID("12", false)!, 1, true));

        Assert.True(boot.Host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return window._petImage.sprite is not null;
        }, 5000), "timed out");
        Assert.Equal("Sparky", window._petImage.sprite!.Name);
    }
}
