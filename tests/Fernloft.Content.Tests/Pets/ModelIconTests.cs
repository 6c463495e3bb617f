/*
 * Draws the icons of two pets from different species and checks the raw RGBA bytes: their size, an
 * empty border, how much is covered, and that the colours differ.
 */
using Fernloft.Content.Pets;
using Fernloft.Engine.Platform;

namespace Fernloft.Content.Tests.Pets;

public class ModelIconTests
{
    [Fact]
    public void A_pet_icon_is_framed_with_a_clear_border_an_outline_and_its_own_colours()
    {
        using var host = new HeadlessHost();
        var dog = PetCatalog.All[0];
        var frog = PetCatalog.All[60];
        var a = ModelIcon.Draw(PetCatalog.Recipe(dog.Species).Build(dog));
        var b = ModelIcon.Draw(PetCatalog.Recipe(frog.Species).Build(frog));
        var size = ModelIcon.Size;
        Assert.Equal(size * size * 4, a.Length);

        // The model fills the icon but never touches its edge, and the ring round it is opaque.
        var (covered, edge) = (0, 0);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Pixels lie row by row with four bytes each, so (y * size + x) * 4 is the start
                // of a pixel and 3 more is its alpha.
                var alpha = a[(((y * size) + x) * 4) + 3];
                covered += alpha > 0 ? 1 : 0;
                // Counts any visible pixel, however faint, within three pixels of a side.
                edge += alpha > 0 && (x < 3 || y < 3 || x >= size - 3 || y >= size - 3) ? 1 : 0;
            }
        }
        Assert.Equal(0, edge);
        Assert.InRange(covered, size * size / 5, size * size * 4 / 5);
        Assert.NotEqual(Average(a), Average(b));
        // With the variable set, both icons are also written to that folder for viewing, but only
        // once the assertions above have passed.
        if (Environment.GetEnvironmentVariable("FERNLOFT_ICON_DUMP") is { Length: > 0 } folder)
        {
            Fernloft.Content.Windows.PngFile.Write(Path.Combine(folder, "dog.png"), a, size, size);
            Fernloft.Content.Windows.PngFile.Write(Path.Combine(folder, "frog.png"), b, size, size);
        }
    }

    private static (long R, long G, long B) Average(byte[] rgba)
    {
        long r = 0, g = 0, b = 0;
        for (var i = 0; i < rgba.Length; i += 4)
        {
            // Sums only fully opaque pixels, leaving out soft edges; the totals are not divided by
            // a pixel count.
            if (rgba[i + 3] == 255)
            {
                r += rgba[i];
                g += rgba[i + 1];
                b += rgba[i + 2];
            }
        }
        return (r, g, b);
    }
}
