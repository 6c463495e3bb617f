using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Desktop.Tests.Vehicles;

/// <summary>A vehicle chosen in the shop while the one chosen before it still loads leaves the menu's runner on the last one alone.</summary>
public sealed class VehicleSwitchTests
{
    [Fact]
    public void A_second_vehicle_chosen_while_the_first_still_loads_is_the_only_one_under_the_runner()
    {
        using var game = ShopGame.AtMenu();
        var record = game.Record;
        record.GiveEmeralds(200 - record.Emeralds, AcquisitionType.Soft, TransactionContext.None, "", true);
        var runner = VelkGameManager.instance!.player!;
        Assert.True(game.Host.RunUntil(() => runner.PetMesh is not null, 600), "the runner has no pet");
        var shop = game.OpenShop();
        game.Click(ShopGame.Button(shop.Entity, "Tab Vehicles"));
        var panel = shop.Entity.GetComponentsInChildren<UI_ShopPanel>()[0];
        game.Click(ShopGame.Button(Row(panel, "952").Entity, "Buy"));
        game.Click(ShopGame.Button(Row(panel, "951").Entity, "Buy"));
        Assert.True(game.Host.RunUntil(() => runner.Vehicle?.VehicleDef?.defID == "951", 300), "the bought vehicle is not ridden");

        // The jet bike's Equip, then the hovercraft's, before the jet bike's model has come: the shop's
        // buttons share a short cool-down, so this is how quickly a player can change their mind.
        ((UI_PurchasableItem_Vehicle)Row(panel, "952")).BtnClicked_Select();
        ((UI_PurchasableItem_Vehicle)Row(panel, "951")).BtnClicked_Select();
        Assert.Equal("951", record.SelectedVehicle);
        game.Host.RunSeconds(3);

        var vehicles = runner.Entity.GetComponentsInChildren<PetVehicle>();
        Assert.Single(vehicles);
        Assert.Same(runner.Vehicle, vehicles[0]);
        Assert.Equal("951", vehicles[0].VehicleDef?.defID);
        Assert.Empty(game.Problems);
    }

    private static UI_PurchasableItem Row(UI_ShopPanel panel, string id)
    {
        foreach (var item in panel.Items)
        {
            if (item.Exists() && item.Def!.defID == id && !item.IsBundle)
            {
                return item;
            }
        }
        throw new InvalidOperationException("No row for " + id);
    }
}
