/*
 * Covers two daycare pieces: the pet certificate window, run over a chart row and texts built in
 * memory, and the model spinner, driven by calling its drag methods directly. The certificate
 * fills its labels from the selected pet, so the player record must be running and pet 12 selected
 * before the window opens. The spinner turns its target and loses speed as the host runs frames.
 */
using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Tests.Data;
using Fernloft.Game.Tests.Progress;
using Fernloft.Game.UI.Daycare.Items;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Daycare.Items;

public class CertificateAndSpinTests
{
    [Fact]
    public void The_certificate_shows_the_selected_pet_and_TODO_for_a_missing_text()
    {
        var pets = Rows(
            "PetChart",
            "DefID,BundleID,LocalizedNameRef,InfoALocalizationRef,InfoBLocalizationRef,BioLocalizationRef,PetTypeRef,PetRarityRef,SpawnWeight,DateAdd,DateRemove,StatARef,StatBRef,StatCRef",
            "12,Dog_Sparky,50,51,-1,59,-1,-1,10,,,-1,-1,-1");
        var texts = Rows("LocalizationChart", "DefID,String", "50,Sparky", "51,Squeaky ball");
        using var host = ChartBoot.With(new DateTime(2026, 6, 1), new[] { pets }, texts);
        var managers = new Entity("Managers");
        managers.SetActive(false);
        var user = managers.AddComponent<UserInfoManager>();
        user.syncManager = managers.AddComponent<SyncDataManager>();
        user.catalog = new TestCatalog();
        managers.SetActive(true);
        host.Run(3);
        user.SetSelectedPet("12");

        var e = new Entity("UI_Window_PetCertificate");
        e.SetActive(false);
        var window = e.AddComponent<UI_Window_PetCertificate>();
        UiLabel Label(string name) => new Entity(name).AddComponent<UiLabel>();
        window._nameText = Label("Name");
        window._toyText = Label("Toy");
        window._foodText = Label("Food");
        window._bioText = Label("Bio");
        e.SetActive(true);
        window.OnOpen();
        host.Run(3);

        Assert.Equal(new[] { "Sparky", "Squeaky ball", "TODO", "TODO" },
            new[] { window._nameText.Text, window._toyText.Text, window._foodText.Text, window._bioText.Text });
        Assert.Equal(new[] { "2094", "2093", "", "" }, Array.ConvertAll(
            new[] { PetRarity.SuperRare, PetRarity.Rare, PetRarity.Special, PetRarity.Standard }, UI_Window_PetCertificate.RarityBadgeImageDefID));
    }

    [Fact]
    public void A_drag_to_the_right_turns_the_target_clockwise_from_above_and_the_turn_dies_away()
    {
        using var host = new HeadlessHost();
        var target = new Entity("Model").Transform;
        var spin = new Entity("Spin").AddComponent<UI_SpinWithMouse>();
        spin.target = target;
        spin.speed = 60f;
        host.Run();
        spin.BeginDrag(new Vector2(100, 300));
        spin.DragTo(new Vector2(130, 300), 1f / 60f);
        // The speed of 60 and the step of 1/60 second cancel out, so a drag of 30 gives a velocity
        // of 30.
        Assert.Equal(30f, spin.Velocity, 3);

        host.Run();
        var forward = Vector3.Transform(-Vector3.UnitZ, target.LocalRotation);
        // A negative turn about the up axis carries forward (-Z) towards +X.
        Assert.Equal(MathF.Sin(30f * MathF.PI / 180f), forward.X, 3);
        // The frame turned the target by the full 30 degrees and ended at 27, so the damping comes
        // after the turn.
        Assert.Equal(27f, spin.Velocity, 3);
        host.Run(200);
        // There is no tolerance here: the velocity must reach exactly zero, so that the rotation
        // stays equal over the five frames that follow.
        Assert.Equal(0f, spin.Velocity);
        var rest = target.LocalRotation;
        host.Run(5);
        Assert.Equal(rest, target.LocalRotation);
    }
}
