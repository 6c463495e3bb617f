/*
 * Lists what the sandbox store can sell and looks products up by id. SandboxStore stocks only
 * those requested ids that Find knows, and takes the price and the confirmation text from the
 * entry.
 */
namespace Fernloft.Desktop.Services;

/// <summary>The sandbox store's shelf: the game's thirteen products with pretend prices. Nothing is ever charged.</summary>
internal static class SandboxCatalogue
{
    /// <summary>
    /// The ids are the lookup keys and are also saved with each transaction, so changing one cuts
    /// saved purchases off from their product.
    /// </summary>
    public static readonly SandboxProduct[] Products =
    {
        new("com.fernloft.game.emeralds.pawful", "Pawful of Emeralds", 0.99m),
        new("com.fernloft.game.emeralds.pile", "Pile of Emeralds", 1.99m),
        new("com.fernloft.game.emeralds.chest", "Chest of Emeralds", 4.99m),
        new("com.fernloft.game.emeralds.treasuretrove", "Treasure Trove of Emeralds", 19.99m),
        new("com.fernloft.game.emeralds.vault", "Vault of Emeralds", 39.99m),
        new("com.fernloft.game.coins.cache", "Cache of Coins", 0.99m),
        new("com.fernloft.game.coins.vault", "Vault of Coins", 3.99m),
        new("com.fernloft.game.keys.smallring", "Small Ring of Keys", 0.99m),
        new("com.fernloft.game.keys.giantring", "Giant Ring of Keys", 4.99m),
        new("com.fernloft.game.pets.single", "Mystery Pet", 0.99m),
        new("com.fernloft.game.pets.bundle", "Bundle of Three Pets", 2.49m),
        new("com.fernloft.game.upgrade.coindoubler", "Coin Doubler", 2.99m),
        new("com.fernloft.game.upgrade.headstart", "Head Start", 1.99m),
    };

    /// <summary>
    /// Compares ids exactly, including case, and returns null for an unknown one, which Initialize
    /// then leaves off its shelf.
    /// </summary>
    public static SandboxProduct? Find(string id)
    {
        foreach (var product in Products)
        {
            if (string.Equals(product.Id, id, StringComparison.Ordinal))
            {
                return product;
            }
        }
        return null;
    }
}
