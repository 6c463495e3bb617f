using Fernloft.Engine.Rendering;

namespace Fernloft.Content.Pets;

/// <summary>
/// A pet's colours: the main coat, a second colour (ears, tail tip, mane, socks), the belly and muzzle,
/// the pattern and its colour, and the iris colour.
/// </summary>
public sealed record PetCoat(Color Main, Color Second, Color Belly, CoatPattern Pattern, Color PatternColor, Color Eye)
{
    /// <summary>Reads "#rrggbb" colours; a malformed one is an authoring error.</summary>
    public static PetCoat Of(string main, string second, string belly, CoatPattern pattern, string patternColor, string eye)
        => new(Hex(main), Hex(second), Hex(belly), pattern, Hex(patternColor), Hex(eye));

    public static Color Hex(string text) => Color.FromHex(text) ?? throw new FormatException($"Not a colour: '{text}'.");
}
