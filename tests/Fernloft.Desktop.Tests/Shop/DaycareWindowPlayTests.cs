/*
 * Plays the daycare's pet and stroller windows through pointer input on the booted game, then
 * checks both the saved record and what the scene shows. EnterDaycare goes in from the main menu
 * and waits until the pet stands in its place. OpenStation brings up the window of the current
 * station, and Bound and Row find the button or shop row to click. Models and portraits arrive
 * some time after the click that asks for them, so those checks wait with RunUntil, while record
 * changes are checked directly.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Data;
using Fernloft.Game.Pets.Daycare;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;
using Fernloft.Game.UI.Daycare.Items;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>The daycare's windows played by the pointer in the shipped game: turning the pet, its certificate, and Tozzle's strollers.</summary>
public sealed class DaycareWindowPlayTests
{
    private const string Wheelbarrow = "2465";

    [Fact]
    public void Dragging_over_the_pet_turns_it_without_closing_its_window_a_tap_closes_it_and_the_info_button_shows_its_certificate()
    {
        using var game = ShopGame.AtMenu();
        var daycare = EnterDaycare(game);
        var pets = OpenStation<UI_Window_PetSelection>(game, UIWindowId.PetSelectionWindow);

        // A sideways drag over the pet turns it; the press never becomes a tap on the room, so the window stays.
        var area = pets.Entity.GetComponentInChildren<UI_SpinWithMouse>();
        Assert.True(area is not null, "the pet window has no area over the pet");
        var holder = daycare._petHolder!;
        // Quaternion is a struct, so this keeps the rotation from before the drag, whatever
        // happens to the holder.
        var before = holder.LocalRotation;
        var centre = ShopGame.CentreOf(area);
        Drag(game.Host, centre - new Vector2(120, 0), centre + new Vector2(120, 0));
        game.Host.Run(20);
        // The dot product of two unit quaternions is the cosine of half the angle between them,
        // and its sign carries no meaning, hence Abs. Below 0.999 means half an angle of about 2.6
        // degrees, so a turn of more than about 5 degrees counts.
        Assert.True(MathF.Abs(Quaternion.Dot(before, holder.LocalRotation)) < 0.999f, "the pet did not turn");
        Assert.True(pets.IsOpen, "the drag closed the pet window");

        // The info button opens the chosen pet's certificate over the window; its close button shuts it.
        game.Click(ShopGame.Button(pets.Entity, "Button info"));
        var certificate = game.Open<UI_Window_PetCertificate>(UIWindowId.PetCertificate);
        var pet = PetChartData.GetDefWithDefID(game.Record.SelectedPet!, false)!;
        // The portrait is switched on later than the window opens, so it is waited for before the
        // texts are compared.
        Assert.True(game.Host.RunUntil(() => certificate._petIcon!.Enabled, 300), "the certificate's portrait never came");
        Assert.Equal(LocalizationChartData.GetString(pet.LocalizationDefID), certificate._nameText!.Text);
        Assert.Equal(LocalizationChartData.GetString(pet.BioLocalizationDefID), certificate._bioText!.Text);
        game.Click(ShopGame.Button(certificate.Entity, "Button close"));
        game.Closed(UIWindowId.PetCertificate);
        Assert.True(pets.IsOpen);

        // A tap over the pet is a tap on the room behind: the pet window goes.
        game.Host.Click(centre).Run();
        game.Closed(UIWindowId.PetSelectionWindow);
        Assert.Empty(game.Problems);
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void A_stroller_bought_in_the_wardrobe_is_the_one_tozzle_pushes_and_the_old_one_can_be_chosen_again()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        var price = TozzleStrollerChartData.GetDefWithDefID(Wheelbarrow, false)!.GetCost();
        // Exactly the price, so the zero checked after buying shows that the stroller was charged
        // in full and only once.
        game.SetCoins(price);
        var daycare = EnterDaycare(game);
        var tozzle = game.Host.Runtime.FindComponent<DaycareTozzleController>()!;
        Assert.Equal(UserInfoManager.DefaultStrollerId, record.SelectedTozzleStroller);

        // Round to Tozzle's station, then the wardrobe's wheelbarrow: bought, it is worn at once.
        game.Click(Bound(CoreWindowManager.GetWindow(UIWindowId.DaycareMenu)!, nameof(UI_Window_DaycareMenu.BtnClicked_NavRight)));
        var wardrobe = OpenStation<UI_Window_TozzleItemSelection>(game, UIWindowId.TozzleItemSelectionWindow);
        var list = wardrobe._shopPanel!;
        game.Click(ShopGame.Button(Row(list, Wheelbarrow).Entity, "Buy"));
        Assert.Equal(0, record.Coins);
        Assert.Equal(Wheelbarrow, record.SelectedTozzleStroller);
        // The record changes with the click, but the model Tozzle pushes follows later and has to
        // be waited for.
        Assert.True(game.Host.RunUntil(() => Shows(tozzle, Wheelbarrow), 600), "Tozzle's stroller did not change");

        // The first stroller is still owned and worn again by its Equip button.
        game.Click(ShopGame.Button(Row(list, UserInfoManager.DefaultStrollerId).Entity, "Equip"));
        Assert.Equal(UserInfoManager.DefaultStrollerId, record.SelectedTozzleStroller);
        Assert.True(game.Host.RunUntil(() => Shows(tozzle, UserInfoManager.DefaultStrollerId), 600), "the first stroller did not come back");
        Assert.Equal("Active", ((UI_PurchaseableItem_TozzleItem)Row(list, UserInfoManager.DefaultStrollerId))._equipBtnText!.Text);
        Assert.True(daycare.Exists());
        Assert.Empty(game.Problems);
        Assert.Empty(Log.TakeSwallowed());
    }

    private static DaycareController EnterDaycare(ShopGame game)
    {
        game.Click(ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button daycare"));
        var host = game.Host;
        // Three things must hold together: no pet is still being spawned, exactly one pet hangs
        // under the holder, and the daycare menu is open. Going on earlier could turn an empty
        // holder or click a menu that is not there.
        Assert.True(host.RunUntil(() => host.Runtime.FindComponent<DaycareController>() is { UpdatingSpawnedPet: false } c && c._petHolder!.ChildCount == 1
            && CoreWindowManager.GetWindow(UIWindowId.DaycareMenu) is { IsOpen: true }, 3000), "no daycare");
        host.Run(30);
        return host.Runtime.FindComponent<DaycareController>()!;
    }

    /// <summary>The station's window, opened by the menu's tab when it did not open itself.</summary>
    private static T OpenStation<T>(ShopGame game, string id) where T : UI_Window
    {
        // A window that has begun to open already ends the wait, so the tab is not clicked for one
        // on its way.
        if (!game.Host.RunUntil(() => CoreWindowManager.GetWindow(id) is { IsOpenOrOpening: true }, 90))
        {
            game.Click(Bound(CoreWindowManager.GetWindow(UIWindowId.DaycareMenu)!, nameof(UI_Window_DaycareMenu.BtnClicked_WindowTab)));
        }
        return game.Open<T>(id);
    }

    /// <summary>The shown button of a window that calls a handler.</summary>
    private static VxButton Bound(UI_Window window, string method)
    {
        foreach (var button in window.Entity.GetComponentsInChildren<VxButton>())
        {
            // The button is found by the handler's name, not by its label or place, and hidden
            // ones are passed over because a pointer could not reach them. The first match wins.
            if (button.Entity.ActiveInHierarchy && button.Clicked.Bindings.Exists(b => b.Method == method))
            {
                return button;
            }
        }
        throw new InvalidOperationException("No shown button for " + method);
    }

    private static void Drag(HeadlessHost host, Vector2 from, Vector2 to)
    {
        // The pointer is moved to the start before it is pressed, so the press lands there and not
        // where the last click left it.
        host.Runtime.Input.Enqueue(InputEvent.PointerMove(from));
        host.Runtime.Input.Enqueue(InputEvent.PointerDown(from));
        host.Run();
        // Twelve steps with a run after each, so the game sees a movement and not one jump. A drag
        // of 240 units moves 20 at a time, and the last step has a factor of 12/12, which ends
        // exactly on the target.
        for (var i = 1; i <= 12; i++)
        {
            host.Runtime.Input.Enqueue(InputEvent.PointerMove(Vector2.Lerp(from, to, i / 12f)));
            host.Run();
        }
        host.Runtime.Input.Enqueue(InputEvent.PointerUp(to));
        host.Run();
    }

    /// <summary>
    /// Compares the model in the scene with the chart: its name must contain the row's bundle id,
    /// in whatever case. With no stroller present or no such row the answer is false, so a caller
    /// can keep waiting.
    /// </summary>
    private static bool Shows(DaycareTozzleController tozzle, string stroller)
        => tozzle.Stroller is { } shown && TozzleStrollerChartData.GetDefWithDefID(stroller, false) is { } def
            && shown.Name.Contains(def.BundleID, StringComparison.OrdinalIgnoreCase);

    private static UI_PurchasableItem Row(UI_ShopPanel panel, string id)
    {
        foreach (var item in panel.Items)
        {
            // Rows already destroyed are skipped before their Def is read, and a bundle with the
            // same id is not taken for the single item.
            if (item.Exists() && item.Def!.defID == id && !item.IsBundle)
            {
                return item;
            }
        }
        throw new InvalidOperationException("No row for " + id);
    }
}
