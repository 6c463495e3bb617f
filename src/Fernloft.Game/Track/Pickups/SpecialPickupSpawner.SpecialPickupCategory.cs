/*
 * Numbers categories so that Categorise can cast a zero-based weight position plus one to its
 * category.
 */
namespace Fernloft.Game.Track;

public sealed partial class SpecialPickupSpawner
{
    /// <summary>What a special-pickup slot holds.</summary>
    public enum SpecialPickupCategory
    {
        NONE = 0,
        LURE = 1,
        POWERUP = 2,
        EMERALD = 3,
        KEY = 4,
        CHEST = 5,
        COLLECTIBLE = 6,
    }
}
