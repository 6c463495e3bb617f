using Fernloft.Desktop.Boot;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Game.Audio;
using Fernloft.Game.Pets;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Run;
using Fernloft.Testing;

namespace Fernloft.Desktop.Tests.Boot;

/// <summary>The shipped game headless: from the menu into the daycare, a new runner and outfit chosen there, and back to a run that uses them.</summary>
public sealed class DaycarePlayTests
{
    private const string Lola = "339";

    [Fact]
    public void A_pet_and_an_outfit_chosen_in_the_daycare_are_the_ones_the_next_run_shows()
        => Assert.Equal("ok", FreshProcess.Run(typeof(DaycarePlayTests), nameof(ChoiceScenario)));

    private static string ChoiceScenario(string _)
    {
        var data = Directory.CreateTempSubdirectory("fernloft-daycare-").FullName;
        try
        {
            using var host = new HeadlessHost(dataFolder: data, shippedFolder: FirstLaunchTests.ShippedContent()) { IsNetworkReachable = false };
            host.Runtime.Screen.SetViewport(540, 960, 96f);
            host.Runtime.Preferences.SetString("AgeGate_Verified", "true");
            GameBoot.Start(host.Runtime);
            Assert.True(host.RunUntil(() => CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu) is { IsOpen: true }, 3000), "no menu");
            var user = UserInfoManager.instance!;
            user.AddPetToInventory(Lola, AcquisitionType.Soft, TransactionContext.None, "");
            var outfits = new List<string>();
            foreach (var row in Fernloft.Game.Data.TozzleOutfitChartData.instance!.defList)
            {
                user.AddTozzleOutfitToInventory(row.defID, AcquisitionType.Soft, TransactionContext.None, "");
                outfits.Add(row.defID);
            }

            // The menu's daycare button leads there: the pet station, the menu over it, the chosen pet on its bed, the daycare's music.
            CoreWindowManager.GetWindow<UI_Window_Main>(UIWindowId.MainMenu)!.BtnClicked_Daycare();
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
            Assert.True(daycare.UpdatingSpawnedPet);
            Assert.True(host.RunUntil(() => !daycare.UpdatingSpawnedPet && daycare._petHolder!.ChildCount == 1 && Shown(daycare) == Lola, 600), "the preview did not swap");
            Assert.Equal(Lola, user.SelectedPet);

            // Two outfits chosen one after the other: only the second stays on the sleeper.
            var tozzle = host.Runtime.FindComponent<DaycareTozzleController>()!;
            user.SelectedTozzleOutfit = outfits[1];
            user.SelectedTozzleOutfit = outfits[2];
            Assert.True(host.RunUntil(() => tozzle.TozzlePetMesh?.Entity.Name.Length > 0 && tozzle._tozzleAttachPoint!.ChildCount == 1 && OutfitShown(tozzle, outfits[2]), 600), "the outfit did not settle: " + tozzle.TozzlePetMesh?.Entity.Name);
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
            return "ok";
        }
        finally
        {
            Directory.Delete(data, recursive: true);
        }
    }

    private static string? Shown(DaycareController daycare) => daycare._petHolder!.GetChild(0).Entity.GetComponent<PetMesh>()?.PetDef?.defID;

    private static bool OutfitShown(DaycareTozzleController tozzle, string outfit)
        => Fernloft.Game.Data.TozzleOutfitChartData.GetDefWithDefID(outfit) is { } def && tozzle.TozzlePetMesh!.Entity.Name.Contains(def.BundleID.ToLowerInvariant(), StringComparison.Ordinal);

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
