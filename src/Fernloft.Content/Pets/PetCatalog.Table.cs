/*
 * Holds the look of every pet as data: ten species with ten rows each, a row giving a name, three
 * colours, a coat pattern, two more colours and, for some, an accessory. The pattern constants
 * above the table let a row name its pattern in one word, and Table hands back the whole list
 * grouped by species. Nothing is checked or converted here, so colours leave as "#RRGGBB" text,
 * and a mistyped digit passes the compiler. PetBundles goes through the catalogue to write a model
 * and an icon for each pet, so a changed row alters what is built.
 */
using Fernloft.Game.Data;

namespace Fernloft.Content.Pets;

public static partial class PetCatalog
{
    /// <summary>
    /// Short names for the enum's members, compile-time constants that follow the enum if its order
    /// changes. Plain is the one pattern found in every species, and all ten turtles use it. A
    /// plain row still gives the colour after the pattern, because the arguments are positional:
    /// leaving it out would move the last colour into its place.
    /// </summary>
    private const CoatPattern Plain = CoatPattern.Plain;
    /// <summary>
    /// Found in every species except the turtles, and on seven of the ten frogs. The colour after
    /// the pattern is separate from the second colour: Spot gives "#2B2624" for both, while Beo has
    /// white as the second and "#B86B30" after the pattern, so changing one doesn't change the
    /// other.
    /// </summary>
    private const CoatPattern Spots = CoatPattern.Spots;
    /// <summary>
    /// Used by seven pets. The colour after the pattern may repeat either earlier one: Chip repeats
    /// its third colour, "#E9C9A2", and Zoe its second, "#6E6E7E". The repeats are typed out, not
    /// linked, so recolouring such a pet means editing both places to keep them equal.
    /// </summary>
    private const CoatPattern Patches = CoatPattern.Patches;
    /// <summary>
    /// Six of the eleven striped pets are snakes; the others are three cats, a bunny and a frog.
    /// Stripes needn't be darker than the coat: Tobias pairs a teal first colour, "#3AA8A0", with a
    /// pale "#F8F0A0" after the pattern.
    /// </summary>
    private const CoatPattern Stripes = CoatPattern.Stripes;
    /// <summary>
    /// Given to dogs, cats, bunnies, ponies, foxes, raccoons and reindeer, but to no frog, snake or
    /// turtle. The colour after the pattern can go either way: Buddy has a light "#FFF6E8" there
    /// and Copper a dark "#2A1E1A". The constant is unrelated to the cat called "Socks", whose name
    /// is only text.
    /// </summary>
    private const CoatPattern Socks = CoatPattern.Socks;
    /// <summary>
    /// Used by three pets, Coco, Gizmo and Ruby, each of another species. No raccoon row asks for
    /// it, so a change to how this pattern is painted reaches a cat, a bunny and a fox but not the
    /// raccoons.
    /// </summary>
    private const CoatPattern Mask = CoatPattern.Mask;
    /// <summary>
    /// Only Fido uses this one, with "#7A5A3A" after the pattern against a first colour of
    /// "#D9C7A8", so he is the pet to look at after changing how it is painted.
    /// </summary>
    private const CoatPattern Saddle = CoatPattern.Saddle;

    /// <summary>
    /// Builds new arrays on every call, so a caller that needs the same rows again should keep the
    /// result. Five arguments of a row are plain strings of one form, and swapping two of them
    /// still compiles but changes the pet's colours, so keep the order when adding a row. The sixth
    /// to tenth rows of each species carry an accessory, the tenth being the only one with a crown;
    /// among the first five only Sparky has one. All hundred names differ, across species as well
    /// as within them.
    /// </summary>
    private static (PetType Species, Row[] Rows)[] Table() => new[]
    {
        (PetType.Dog, new Row[]
        {
            new("Sparky", "#E8A955", "#A8652E", "#FFF1DA", Plain, "#A8652E", "#6B3F1F", Accessory.Collar),
            new("Buddy", "#C98B4E", "#7A4A26", "#F3DDBD", Socks, "#FFF6E8", "#4E2E16"),
            new("Spot", "#FAF7F0", "#2B2624", "#FFFFFF", Spots, "#2B2624", "#3A2A20"),
            new("Chip", "#8C5B3B", "#5A3624", "#E9C9A2", Patches, "#E9C9A2", "#5B8C3A"),
            new("Fido", "#D9C7A8", "#9C7A55", "#FFF8EC", Saddle, "#7A5A3A", "#2F6FB0"),
            new("Lola", "#F5D6C6", "#C98E7A", "#FFF6F0", Plain, "#C98E7A", "#8A4E9E", Accessory.Bow),
            new("Lucky", "#3A3230", "#1F1A19", "#C9A27A", Socks, "#C9A27A", "#C98A2A", Accessory.Bandana),
            new("Zoe", "#B8B8C2", "#6E6E7E", "#F2F2F6", Patches, "#6E6E7E", "#3FA0C8", Accessory.Flower),
            new("Beo", "#F0C070", "#FFFFFF", "#FFF6E0", Spots, "#B86B30", "#2E8A5C", Accessory.Collar),
            new("Princess", "#FFD1E6", "#F58FBF", "#FFF3F9", Plain, "#F58FBF", "#7A3FC8", Accessory.Crown),
        }),
        (PetType.Cat, new Row[]
        {
            new("Tiger", "#F0A040", "#C06A20", "#FFF0D8", Stripes, "#B0581A", "#6BAA2E"),
            new("Midnight", "#2E2A38", "#1C1924", "#4A4456", Plain, "#1C1924", "#F2C53A"),
            new("Socks", "#565060", "#3A3542", "#FFFFFF", Socks, "#FFFFFF", "#48B0D8"),
            new("Patches", "#FFF8F0", "#E08A3A", "#FFFFFF", Patches, "#E08A3A", "#3A8A5A"),
            new("Shadow", "#8A8898", "#5E5C6C", "#C8C6D4", Stripes, "#5E5C6C", "#E8A020"),
            new("Coco", "#7A5238", "#4E3222", "#E8C8A8", Mask, "#4E3222", "#4AA8E8", Accessory.Bow),
            new("Mittens", "#F2E8D8", "#8A6A50", "#FFFFFF", Socks, "#8A6A50", "#3A70D0", Accessory.Collar),
            new("Lucy", "#E8C8A0", "#C08A5A", "#FFF4E4", Spots, "#C08A5A", "#50A060", Accessory.Flower),
            new("Summer", "#FFE08A", "#F0A040", "#FFF8E0", Stripes, "#F5B860", "#E05A8A", Accessory.Bandana),
            new("Angel", "#FFFFFF", "#D8E8FF", "#FFFFFF", Plain, "#B8D0F8", "#5AB8F0", Accessory.Crown),
        }),
        (PetType.Bunny, new Row[]
        {
            new("Binky", "#F4F0EA", "#E8DED0", "#FFFFFF", Plain, "#E8DED0", "#E05A7A"),
            new("Buster", "#A07A5A", "#7A5A40", "#F0E0CC", Plain, "#7A5A40", "#4A3020"),
            new("Daisy", "#FFFBF2", "#D8A868", "#FFFFFF", Patches, "#D8A868", "#6A4A2A"),
            new("Flopsy", "#8C8C94", "#6A6A72", "#E8E8EE", Socks, "#FFFFFF", "#2A5A9A"),
            new("Fluffy", "#E0C8A8", "#C8A880", "#FFF6EA", Spots, "#B08A60", "#5A8A3A"),
            new("Gizmo", "#3C3838", "#2A2626", "#D8D0C8", Mask, "#FFFFFF", "#D89A2A", Accessory.Bow),
            new("Lopsy", "#E8B8A0", "#D89880", "#FFF0E8", Plain, "#D89880", "#9A4AA8", Accessory.Flower),
            new("Ozzie", "#C8D8F0", "#98B0D8", "#F4F8FF", Spots, "#98B0D8", "#3A6AC8", Accessory.Collar),
            new("Speedy", "#F0E0A0", "#D8B860", "#FFFBEA", Stripes, "#D8B860", "#D0402A", Accessory.Bandana),
            new("Willow", "#E8D8FF", "#B8A0F0", "#FFFFFF", Plain, "#B8A0F0", "#8A3AD8", Accessory.Crown),
        }),
        (PetType.Pony, new Row[]
        {
            new("Amber", "#D89850", "#8A4A20", "#F0D0A8", Plain, "#8A4A20", "#5A3A1A"),
            new("Baxter", "#6A4A3A", "#2A2020", "#B89A80", Socks, "#FFFFFF", "#3A2A1A"),
            new("Biscuit", "#E8C890", "#FFF4E0", "#FFF0D8", Plain, "#FFF4E0", "#6A8A3A"),
            new("Checkers", "#F4F2EE", "#3A3636", "#FFFFFF", Patches, "#3A3636", "#2A6AA8"),
            new("Clyde", "#9A5A3A", "#F0EAE0", "#F4ECE0", Socks, "#F4ECE0", "#4A2A1A"),
            new("Blaze", "#C8502A", "#F0C040", "#F8E0C8", Plain, "#F0C040", "#E0A020", Accessory.Bandana),
            new("Butterscotch", "#F0B850", "#C87A2A", "#FFF0D0", Spots, "#C87A2A", "#8A4A1A", Accessory.Bow),
            new("Dandy", "#A8A8B8", "#5A5A7A", "#E8E8F0", Spots, "#6A6A80", "#3A8AC8", Accessory.Flower),
            new("Dixie", "#FFC8D8", "#F070A8", "#FFF0F6", Plain, "#F070A8", "#A83AA8", Accessory.Collar),
            new("Celeste", "#E0F0FF", "#A0C8F8", "#FFFFFF", Plain, "#C8A8F8", "#4A6AE8", Accessory.Crown),
        }),
        (PetType.Fox, new Row[]
        {
            new("Copper", "#E8742A", "#2A1E1A", "#FFF4E8", Socks, "#2A1E1A", "#8A5A1A"),
            new("Ash", "#8A8A90", "#3A3A40", "#F0F0F2", Socks, "#3A3A40", "#E8A02A"),
            new("Dusty", "#C8A070", "#6A4A30", "#FFF0DC", Plain, "#6A4A30", "#4A7A3A"),
            new("Rose", "#E88870", "#8A3A2A", "#FFF0EA", Plain, "#8A3A2A", "#6A3A8A"),
            new("Ruby", "#D04A2A", "#3A1A1A", "#FFF0E0", Mask, "#F0C8A0", "#3AA87A"),
            new("April", "#F0A050", "#5A3A2A", "#FFF8EC", Spots, "#F8D0A0", "#3A8AC8", Accessory.Flower),
            new("Roxy", "#B83A3A", "#2A1A1A", "#F8E8E0", Socks, "#2A1A1A", "#E8C03A", Accessory.Bandana),
            new("Felicia", "#F8F4F0", "#A8B8D0", "#FFFFFF", Plain, "#A8B8D0", "#4AA8D8", Accessory.Collar),
            new("Blossom", "#F8B0C0", "#C85A80", "#FFF4F8", Spots, "#FFE0E8", "#C83A7A", Accessory.Bow),
            new("Luna", "#5A5A9A", "#2A2A5A", "#D8D8F8", Spots, "#F0F0FF", "#A8E0FF", Accessory.Crown),
        }),
        (PetType.Raccoon, new Row[]
        {
            new("Bandit", "#8A8A92", "#2A2A30", "#E8E8EC", Plain, "#2A2A30", "#4A3A2A"),
            new("Rocky", "#7A6A5A", "#2A221A", "#D8CCC0", Plain, "#2A221A", "#6A8A3A"),
            new("Smoky", "#5A5A62", "#1A1A20", "#B8B8C0", Plain, "#1A1A20", "#E8A02A"),
            new("Oscar", "#9A8A70", "#3A3020", "#E8E0CC", Spots, "#7A6A50", "#3A6AA8"),
            new("Rascal", "#A89A9A", "#4A3A3A", "#F0E8E8", Socks, "#4A3A3A", "#A84A3A"),
            new("Dexter", "#6A7A8A", "#24303A", "#D0D8E0", Plain, "#24303A", "#3AC8A8", Accessory.Bandana),
            new("Lizzy", "#B8A0A8", "#5A3A4A", "#F4E8EE", Spots, "#8A6A7A", "#C83A8A", Accessory.Bow),
            new("Missy", "#C8B8A0", "#5A4A3A", "#FFF8EC", Socks, "#FFFFFF", "#3A8A5A", Accessory.Flower),
            new("Sly", "#4A4A5A", "#8A2A4A", "#A8A8B8", Plain, "#8A2A4A", "#E8D03A", Accessory.Collar),
            new("Merlin", "#6A5A9A", "#2A1A4A", "#D8D0F0", Spots, "#F0E0A0", "#F0C83A", Accessory.Crown),
        }),
        (PetType.Frog, new Row[]
        {
            new("Hopper", "#6AC84A", "#4A9A2A", "#F0F8C8", Plain, "#4A9A2A", "#3A2A1A"),
            new("Freddie", "#4AA85A", "#2A7A3A", "#E8F4C8", Spots, "#2A6A2A", "#C8902A"),
            new("Bernard", "#8AA84A", "#5A7A2A", "#F0ECC0", Spots, "#5A4A2A", "#3A5A8A"),
            new("Gertrude", "#A8C860", "#7A9A3A", "#FFF8D8", Patches, "#6A8A2A", "#8A3A6A"),
            new("Lily", "#7AD8A8", "#4AA880", "#F0FFF4", Spots, "#F0A8C8", "#3A6A5A"),
            new("Bianca", "#F0F0E0", "#C8D8A0", "#FFFFFF", Spots, "#A8C880", "#4A8AD8", Accessory.Bow),
            new("Daphne", "#F0A0C0", "#C8608A", "#FFF0F6", Spots, "#C8608A", "#6A3AA8", Accessory.Flower),
            new("Flyguy", "#3A8AD8", "#1A4A9A", "#D8F0FF", Stripes, "#F0D03A", "#1A1A2A", Accessory.Bandana),
            new("Archimedes", "#5A7A3A", "#3A5A2A", "#D8D8A8", Spots, "#C89A3A", "#E8C03A", Accessory.Collar),
            new("Prince", "#F0C83A", "#C8902A", "#FFF8D8", Spots, "#E86A2A", "#3A9A5A", Accessory.Crown),
        }),
        (PetType.Reindeer, new Row[]
        {
            new("Dasher", "#A8744A", "#6A4428", "#F4E4CC", Plain, "#3A2420", "#3A2A1A"),
            new("Dancer", "#C8905A", "#8A5A34", "#FFF0DC", Spots, "#FFF4E4", "#5A8A3A"),
            new("Prancer", "#8A6A50", "#5A4030", "#E8D8C0", Plain, "#2A1E1A", "#3A6AA8"),
            new("Vixen", "#9A5A3A", "#5A3020", "#F0DCC8", Socks, "#F4ECE0", "#A84A6A"),
            new("Comet", "#B8A08A", "#7A6450", "#FFF8F0", Spots, "#F8F0E8", "#2A8AC8"),
            new("Cupid", "#D8A89A", "#A8705A", "#FFF4F0", Plain, "#E84A6A", "#C83A7A", Accessory.Bow),
            new("Donner", "#6A4A3A", "#3A2A20", "#D8C0A8", Socks, "#D8C0A8", "#D8902A", Accessory.Bandana),
            new("Blitzen", "#8A8A98", "#4A4A5A", "#F0F0F8", Spots, "#F8F8FF", "#3AB8E8", Accessory.Collar),
            new("Grinch", "#7AA84A", "#4A7A2A", "#E8F0C8", Plain, "#C83A3A", "#D8D03A", Accessory.Flower),
            new("Rudy", "#B0683A", "#6A3A20", "#FFF0DC", Plain, "#E8202A", "#4A2A1A", Accessory.Crown),
        }),
        (PetType.Snake, new Row[]
        {
            new("Slithers", "#6AB84A", "#4A8A2A", "#F0F4B8", Plain, "#4A8A2A", "#D8A02A"),
            new("Stripes", "#F0C83A", "#2A2A2A", "#FFF4C8", Stripes, "#2A2A2A", "#3A8A3A"),
            new("Benny", "#4A8AD8", "#2A5A9A", "#D8ECFF", Spots, "#F8F8FF", "#E8A02A"),
            new("Colby", "#C88A4A", "#8A5A2A", "#F8E8C8", Spots, "#6A3A1A", "#3A6A2A"),
            new("Pretzel", "#D8A860", "#A8783A", "#FFF4D8", Stripes, "#A8783A", "#8A3A2A"),
            new("Rattles", "#A89A6A", "#6A5A3A", "#F0E8C8", Patches, "#6A5A3A", "#E8C83A", Accessory.Bow),
            new("Tobias", "#3AA8A0", "#1A6A6A", "#D8F8F0", Stripes, "#F8F0A0", "#D83A5A", Accessory.Bandana),
            new("Ziggy", "#E86AA8", "#A83A7A", "#FFE8F4", Stripes, "#F8D83A", "#3A3AA8", Accessory.Flower),
            new("Zeus", "#5A4AA8", "#2A1A6A", "#E0D8FF", Stripes, "#F0C83A", "#F0E03A", Accessory.Collar),
            new("King", "#F0B83A", "#C83A2A", "#FFF4D8", Stripes, "#C83A2A", "#2A8AC8", Accessory.Crown),
        }),
        (PetType.Turtle, new Row[]
        {
            new("Shelby", "#8AC86A", "#5A8A3A", "#F0F0C0", Plain, "#3A6A2A", "#3A2A1A"),
            new("Moe", "#A8B86A", "#8A6A3A", "#F0E8C0", Plain, "#6A4A2A", "#4A3A1A"),
            new("Sheldon", "#6AA87A", "#3A7A8A", "#E0F4E8", Plain, "#2A5A6A", "#5A3A8A"),
            new("Drake", "#7A9A5A", "#4A5A3A", "#E8E8C8", Plain, "#A8783A", "#C8402A"),
            new("Dapper", "#9AC8A8", "#A87A5A", "#F4FFF4", Plain, "#E8C89A", "#2A6AA8"),
            new("Rex", "#6AB84A", "#C83A2A", "#F0F8C8", Plain, "#F0C83A", "#3A2A1A", Accessory.Bandana),
            new("Nitro", "#5AA8D8", "#2A3A8A", "#E8F4FF", Plain, "#F06A2A", "#F0A02A", Accessory.Collar),
            new("Rocket", "#D8D8E0", "#D83A3A", "#FFFFFF", Plain, "#3A6AD8", "#2A2A8A", Accessory.Bow),
            new("Turbo", "#F0D83A", "#2A2A2A", "#FFF8D8", Plain, "#F0D83A", "#D83A2A", Accessory.Flower),
            new("Fancytron", "#C8A8F0", "#F0B8D8", "#FFF4FF", Plain, "#A8E8F0", "#8A3AD8", Accessory.Crown),
        }),
    };
}
