namespace Fernloft.Content.Worlds;

/// <summary>A blocky three-by-five face for the letter pickups: chunky enough to read in a bubble at speed.</summary>
public static class LetterGrid
{
    private static readonly string[] Glyphs =
    [
        ".#.#.#####.##.#", "##.#.###.#.###.", ".###..#..#...##", "##.#.##.##.###.", "####..##.#..###", "####..##.#..#..",
        ".###..#.##.#.##", "#.##.#####.##.#", "###.#..#..#.###", "..#..#..##.#.#.", "#.##.###.#.##.#", "#..#..#..#..###",
        "#.########.##.#", "##.#.##.##.##.#", ".#.#.##.##.#.#.", "##.#.###.#..#..", ".#.#.##.###..##", "##.#.###.#.##.#",
        ".###...#...###.", "###.#..#..#..#.", "#.##.##.##.####", "#.##.##.##.#.#.", "#.##.########.#", "#.##.#.#.#.##.#",
        "#.##.#.#..#..#.", "###..#.#.#..###",
    ];

    /// <summary>Five rows of three characters, '#' filled, for a capital letter from A to Z.</summary>
    public static string[] Rows(char letter)
    {
        if (letter < 'A' || letter > 'Z')
        {
            throw new ArgumentOutOfRangeException(nameof(letter), letter, "Letters run from A to Z.");
        }
        var glyph = Glyphs[letter - 'A'];
        var rows = new string[5];
        for (var r = 0; r < 5; r++)
        {
            rows[r] = glyph.Substring(r * 3, 3);
        }
        return rows;
    }
}
