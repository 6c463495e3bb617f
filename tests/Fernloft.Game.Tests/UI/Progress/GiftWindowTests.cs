using System.Numerics;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Services;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Game.Tests.UI.Progress;

/// <summary>The gift window over the authored reward rows: a pet shows under the new-friend title with its name low, anything else with its amount, and a missing icon is not drawn.</summary>
public class GiftWindowTests
{
    [Fact]
    public void A_pet_gift_hides_the_amount_and_lowers_its_name_while_coins_show_their_amount()
    {
        using var game = new StoreGame();
        var pet = Window();
        pet.Setup(RewardChartData.GetDefWithDefID("2755")!, UI_Window_Gift.NoCustomTitle);
        Assert.Equal(LocalizationChartData.Get(UI_Window_Gift.NewPetTitleTextId, "?"), pet._titleText!.Text);
        Assert.False(pet._quantityGroup!.ActiveSelf);
        Assert.Equal(UI_Window_Gift.PetMessageY, pet._giftMessageText!.Rect.AnchoredPosition.Y);
        Assert.NotEqual("", pet._giftMessageText.Text);

        var coins = Window();
        coins.Setup(RewardChartData.GetDefWithDefID("2752")!, "Well done!");
        Assert.Equal(("Well done!", "x 500", true), (coins._titleText!.Text, coins._giftQuantityText!.Text, coins._quantityGroup!.ActiveSelf));
        Assert.Equal(40f, coins._giftMessageText!.Rect.AnchoredPosition.Y);
        Assert.True(coins._giftIconLarge!.Entity.ActiveSelf);

        // A reward whose icon has no image row hides the picture rather than show the template's.
        var unknown = Window();
        unknown.Setup(new RewardDef(1, RewardType.Vehicle, "no such vehicle", "x"), UI_Window_Gift.NoCustomTitle);
        Assert.False(unknown._giftIconLarge!.Entity.ActiveSelf);
    }

    private static UI_Window_Gift Window()
    {
        var window = new Entity("UI_Window_Gift").AddComponent<UI_Window_Gift>();
        window._titleText = Label(window, "Title");
        window._giftMessageText = Label(window, "Message");
        window._giftMessageText.Rect.AnchoredPosition = new Vector2(0, 40);
        window._quantityGroup = new Entity("Quantity");
        window._giftQuantityText = Label(window, "Amount");
        window._giftIconLarge = new Entity("Large").AddComponent<VxImage>();
        window._giftIconSmall = new Entity("Small").AddComponent<VxImage>();
        return window;
    }

    private static UiLabel Label(UI_Window_Gift window, string name)
    {
        var label = new Entity(name).AddComponent<UiLabel>();
        label.Transform.SetParent(window.Transform, keepWorldPose: false);
        return label;
    }
}
