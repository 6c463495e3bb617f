using Fernloft.Game.UI;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Shop;

/// <summary>A pet pack bought with the sandbox store's stand-in for real money, from the shop's packs tab.</summary>
public sealed class PetPackPlayTests
{
    [Fact]
    public void A_pet_pack_explained_then_bought_in_the_sandbox_store_brings_that_many_new_pets_once()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        var owned = new HashSet<string>(record.PetInventory.Select(p => p.DefId));
        var shop = game.OpenShop();
        game.Click(ShopGame.Button(shop.Entity, "Tab Packs"));
        var pack = shop.Entity.GetComponentInChildren<UI_IAPPanel>()!.Items.First(i => i.Def!.pets > 0);
        var count = pack.Def!.pets;

        // The pack explains its odds first; its Buy asks the store, which asks the player.
        game.Click(ShopGame.Button(pack.Entity, "Buy"));
        var info = game.Open<UI_Window_PetIAPInfo>(UIWindowId.PetIAPInfo);
        Assert.Contains("%", info._rarePetMessage!.Text, StringComparison.Ordinal);
        game.Click(ShopGame.Button(info.Entity, "Button Buy"));
        var ask = game.Open<UI_Window_YesNoPopup>(UIWindowId.YesNoPopup);
        Assert.True(CoreWindowManager.GetWindow(UIWindowId.LoadingScrim) is { IsOpenOrOpening: true });
        game.Click(ShopGame.Button(ask.Entity, "Button Yes"));
        game.Closed(UIWindowId.LoadingScrim);
        game.Host.RunSeconds(1);

        // Exactly that many pets, all new to the player, and none twice; a second second brings no more.
        var added = record.PetInventory.Select(p => p.DefId).Where(id => !owned.Contains(id)).ToList();
        Assert.Equal(count, added.Count);
        Assert.Equal(count, added.Distinct().Count());
        game.Host.RunSeconds(1);
        Assert.Equal(owned.Count + count, record.PetInventory.Count);
        Assert.Empty(game.Problems);
    }
}
