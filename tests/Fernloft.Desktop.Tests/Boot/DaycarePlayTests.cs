/*
 * Plays two daycare routes through the whole game on a headless host, each in its own temporary
 * data folder and with the network reported unreachable. Both boot to the menu, enter the daycare
 * through the menu window's button handler and then call the daycare's own handlers. Those
 * handlers start work that finishes over later frames, so each step waits on a condition with
 * RunUntil before anything is asserted. The first route follows a chosen pet and outfit back to
 * the menu's runner and companion, the second follows the camera and the sleeper's visibility
 * while the wardrobe scrolls. The small helpers at the end read what is on show or find a control.
 */
using Fernloft.Desktop.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;
using Fernloft.Game.Audio;
using Fernloft.Game.Pets;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>The shipped game headless: from the menu into the daycare, a new runner and outfit chosen there, and back to a run that uses them.</summary>
public sealed class DaycarePlayTests
{
    /// <summary>
    /// Must differ from UserInfoManager.DefaultPetId, which the preview shows first; with equal ids
    /// the swap would prove nothing.
    /// </summary>
    private const string Lola = "339";

    [Fact]
    public void A_pet_and_an_outfit_chosen_in_the_daycare_are_the_ones_the_next_run_shows()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-daycare-").FullName;
        try
        {
            using var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { IsNetworkReachable = false };
            host.Runtime.Screen.SetViewport(540, 960, 96f);
            // Set before the boot, so the age gate counts as answered and the wait below can reach
            // the menu without anyone clicking a year.
            host.Runtime.Preferences.SetString("AgeGate_Verified", "true");
            GameBoot.Start(host.Runtime);
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu) is { IsOpen: true }, 3000), "no menu");
            var user = UserInfoManager.instance!;
            user.AddPetToInventory(Lola, AcquisitionType.Soft, TransactionContext.None, "");
            // Collects the outfit ids in chart order as each is granted. The test later picks
            // entries 1 and 2, so the chart needs at least three rows.
            var outfits = new List<string>();
            foreach (var row in Fernloft.Game.Data.TozzleOutfitChartData.instance!.defList)
            {
                user.AddTozzleOutfitToInventory(row.defID, AcquisitionType.Soft, TransactionContext.None, "");
                outfits.Add(row.defID);
            }

            // The menu's daycare button leads there: the pet station, the menu over it, the chosen pet on its bed, the daycare's music.
            CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
            // An open window alone is not enough: Shown reads the holder's first child, so the pet
            // must have arrived and no swap may be under way.
            Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is { } c && c._petHolder!.ChildCount == 1 && !c.UpdatingSpawnedPet
                && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
            var daycare = host.Runtime.FindComponent<DaycareController>()!;
            Assert.Equal(daycare._petCameraPositions.windowClosedPosition, daycare._sceneCamera!.Transform.Position);
            Assert.Same(daycare, CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu)!.DaycareController);
            Assert.Equal(UserInfoManager.DefaultPetId, Shown(daycare));
            Assert.Same(VelkAudioManager.instance!._musicDaycare, VelkAudioManager.instance.CurrentMusic);

            // Tapping the pet opens its window; choosing Lola there swaps the preview.
            daycare.ObjectClicked_PetSelect();
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_PetSelection>(UIWindowId.PetSelectionWindow) is { IsOpen: true }, 600), "no pet window");
            var window = CoreWindowManager.GetWindow<UI_Window_PetSelection>(UIWindowId.PetSelectionWindow)!;
            var lola = Cell(window, Lola);
            lola.BtnClicked_SelectPet();
            // No frame has run since the click, so the flag has to rise inside the click itself.
            // That makes its fall in the next wait mean a finished swap.
            Assert.True(daycare.UpdatingSpawnedPet);
            // The count is tested before Shown, which needs a child to read; a count of one also
            // means the old preview has gone.
            Assert.True(host.RunUntil(() => !daycare.UpdatingSpawnedPet && daycare._petHolder!.ChildCount == 1 && Shown(daycare) == Lola, 600), "the preview did not swap");
            Assert.Equal(Lola, user.SelectedPet);

            // Two outfits chosen one after the other: only the second stays on the sleeper.
            var tozzle = host.Runtime.FindComponent<DaycareTozzleController>()!;
            // Both choices are made without a frame between them, so the second arrives before the
            // first has had a frame to settle.
            user.SelectedTozzleOutfit = outfits[1];
            user.SelectedTozzleOutfit = outfits[2];
            // With no mesh the lifted comparison is false and stops the chain there, which
            // protects OutfitShown from a null mesh.
            Assert.True(host.RunUntil(() => tozzle.TozzlePetMesh?.Entity.Name.Length > 0 && tozzle._tozzleAttachPoint!.ChildCount == 1 && OutfitShown(tozzle, outfits[2]), 600), "the outfit did not settle: " + tozzle.TozzlePetMesh?.Entity.Name);
            // Thirty more frames give a late result of the first choice time to appear; it would
            // show as a second child.
            host.Run(30);
            Assert.Equal(1, tozzle._tozzleAttachPoint!.ChildCount);

            // Back to the menu, then a run: the runner is Lola and the companion wears the last outfit.
            daycare.ReturnToMainMenu();
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu) is { IsOpen: true } && host.Runtime.FindComponent<Runner_Player>()?.PetMesh is not null, 3000), "no menu after the daycare");
            Assert.Equal(Lola, host.Runtime.FindComponent<Runner_Player>()!.PetMesh!.PetDef!.defID);
            Assert.True(host.RunUntil(() => host.Runtime.FindComponent<PetFollower>()?.PetMesh is not null, 600), "no companion");
            var worn = Fernloft.Game.Data.TozzleOutfitChartData.GetDefWithDefID(outfits[2])!.BundleID.ToLowerInvariant();
            Assert.Contains(worn, host.Runtime.FindComponent<PetFollower>()!.PetMesh!.Entity.Name, StringComparison.Ordinal);
            Assert.Empty(Log.TakeSwallowed());
        }
        finally
        {
            // The host is declared inside the try block, so it is disposed before this runs and
            // the folder is deleted only after the game has let go of it.
            Directory.Delete(data, recursive: true);
        }
    }

    [Fact]
    public void Scrolling_the_wardrobe_to_the_strollers_hides_the_sleeping_tozzle_until_it_scrolls_back()
    {
        var data = Directory.CreateTempSubdirectory("fernloft-daycare-").FullName;
        try
        {
            using var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { IsNetworkReachable = false };
            host.Runtime.Screen.SetViewport(540, 960, 96f);
            host.Runtime.Preferences.SetString("AgeGate_Verified", "true");
            GameBoot.Start(host.Runtime);
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu) is { IsOpen: true }, 3000), "no menu");
            CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
            Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is { UpdatingSpawnedPet: false }
                && CoreWindowManager.GetWindow<UI_Window_DaycareMenu>(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
            var daycare = host.Runtime.FindComponent<DaycareController>()!;
            var camera = daycare._sceneCamera!.Transform;
            var poses = daycare._pandaCameraPositions;
            // Holds the attach point rather than the mesh beneath it, so the reference does not
            // depend on which outfit is hanging there.
            var sleeper = host.Runtime.FindComponent<DaycareTozzleController>()!._tozzleAttachPoint!.Entity;
            // Compares in the camera's local space with a tolerance under 0.01, since a glide need
            // not end on the exact figures.
            bool At(System.Numerics.Vector3 pose) => System.Numerics.Vector3.Distance(camera.LocalPosition, pose) < 0.01f;

            // At Tozzle's station and with the wardrobe open on the outfits, Tozzle sleeps in view.
            host.Run(30);
            daycare.NavigateRight();
            Assert.True(host.RunUntil(() => At(poses.windowClosedPosition), 300), "the camera did not reach Tozzle's station");
            // The camera's arrival and the sleeper's state need not change in the same frame, so a
            // few frames pass before the state is read.
            host.Run(5);
            Assert.True(sleeper.ActiveSelf);
            daycare.ObjectClicked_TozzleItems();
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_TozzleItemSelection>(UIWindowId.TozzleItemSelectionWindow) is { IsOpen: true } && At(poses.windowOpenPosition), 600), "no wardrobe");
            host.Run(5);
            // Still active with the window open, which shows that opening the wardrobe does not
            // hide the sleeper; only the stroller pose is left to do so.
            Assert.True(sleeper.ActiveSelf);

            // The wheel over the list brings the strollers to its focus line: the camera closes on the stroller alone.
            var wardrobe = CoreWindowManager.GetWindow<UI_Window_TozzleItemSelection>(UIWindowId.TozzleItemSelectionWindow)!;
            var over = Middle(wardrobe._viewport!);
            // A wait condition with a side effect: each failed check queues one more wheel step,
            // with the pointer moved over the list first so the scroll lands there. Once the pose
            // is reached it returns before queuing, so the list is not pushed further. Here -1
            // leads towards the strollers and 1 back to the outfits.
            bool Wheel(float by, System.Numerics.Vector3 pose)
            {
                if (At(pose))
                {
                    return true;
                }
                host.Runtime.Input.Enqueue(InputEvent.PointerMove(over));
                host.Runtime.Input.Enqueue(InputEvent.Scroll(over, new System.Numerics.Vector2(0f, by)));
                return false;
            }
            Assert.True(host.RunUntil(() => Wheel(-1f, poses.windowOpenAltPosition), 900), "the strollers never took the focus");
            host.Run(5);
            Assert.False(sleeper.ActiveSelf, "Tozzle still showed behind the stroller");

            // Back up to the outfits, Tozzle is there again.
            Assert.True(host.RunUntil(() => Wheel(1f, poses.windowOpenPosition), 900), "the outfits never took the focus back");
            host.Run(5);
            Assert.True(sleeper.ActiveSelf);
            Assert.Empty(Log.TakeSwallowed());
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    /// <summary>
    /// Corners 0 and 2 lie diagonally opposite, so their average is the centre: (100, 200) and
    /// (440, 800) give (270, 500). The result serves directly as a pointer position.
    /// </summary>
    private static System.Numerics.Vector2 Middle(Fernloft.Engine.UI.UiRect rect)
    {
        Span<System.Numerics.Vector3> c = stackalloc System.Numerics.Vector3[4];
        rect.GetWorldCorners(c);
        return new System.Numerics.Vector2((c[0].X + c[2].X) / 2, (c[0].Y + c[2].Y) / 2);
    }

    /// <summary>
    /// Needs at least one child in the holder. A child without a pet mesh or definition gives null,
    /// which equals no id, so a wait simply goes on.
    /// </summary>
    private static string? Shown(DaycareController daycare) => daycare._petHolder!.GetChild(0).Entity.GetComponent<PetMesh>()?.PetDef?.defID;

    /// <summary>
    /// Matches the outfit by its lower-cased bundle id inside the mesh entity's name. An id missing
    /// from the chart gives false; the mesh must already exist.
    /// </summary>
    private static bool OutfitShown(DaycareTozzleController tozzle, string outfit)
        => Fernloft.Game.Data.TozzleOutfitChartData.GetDefWithDefID(outfit) is { } def && tozzle.TozzlePetMesh!.Entity.Name.Contains(def.BundleID.ToLowerInvariant(), StringComparison.Ordinal);

    /// <summary>
    /// Looks only at the views the pooled grid currently holds and skips those with no pet bound.
    /// It throws when none matches, so a missing cell fails by name instead of as a null later.
    /// </summary>
    private static UIItem_Pet Cell(UI_Window_PetSelection window, string id)
    {
        foreach (var view in window._pooledGridLayoutGroup!.Elements)
        {
            if (view is UIItem_Pet { PetDef: { } def } cell && def.defID == id)
            {
                return cell;
            }
        }
        throw new InvalidOperationException("No cell shows pet " + id);
    }
}
