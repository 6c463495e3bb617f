using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Progress;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>The gift window of the shipped game shows a pet gift's own picture from its first frame on, never another gift's.</summary>
public sealed class GiftIconTests
{
    [Fact]
    public void A_pet_gift_shows_only_the_pets_picture_while_it_loads_and_after()
    {
        using var game = ShopGame.AtMenu();
        // A chest's pet, given as a chest gives it.
        RewardManager.instance!.GiveReward("2755", AcquisitionType.Soft, TransactionContext.Chest);
        var shown = new List<UiSprite>();
        UI_Window_Gift? gift = null;
        Assert.True(
            game.Host.RunUntil(
                () =>
                {
                    gift = CoreWindowManager.GetWindow<UI_Window_Gift>(UIWindowId.Gift);
                    if (gift?._giftIconLarge is { IsActiveAndEnabled: true } icon && icon.overrideSprite is { } drawn && !shown.Contains(drawn))
                    {
                        shown.Add(drawn);
                    }
                    return gift is { IsOpen: true } && shown.Count > 0;
                },
                600),
            "no gift window with a picture");
        game.Host.RunSeconds(1);
        Assert.Same(shown[^1], gift!._giftIconLarge!.overrideSprite);
        Assert.True(shown.Count == 1, "the gift showed " + string.Join(", ", shown.Select(s => s.Name)) + " in turn");
        Assert.DoesNotContain("coin", shown[0].Name, StringComparison.OrdinalIgnoreCase);
        Assert.Empty(game.Problems);
    }
}
