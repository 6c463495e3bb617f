/*
 * Checks two things about UiFont: that an atlas can be collected once its font is gone, and that
 * rasterising ahead on a worker gives the same glyphs and atlas pixels as rasterising on demand.
 * Fonts are built afresh from file bytes and not taken from the shared UiFixture.Font, since a
 * held font would keep its atlas alive and already contain glyphs.
 */
using System.Runtime.CompilerServices;
using Fernloft.Engine.UI;

namespace Fernloft.Engine.Tests.UI;

public class UiFontTests
{
    [Fact]
    public void A_font_keeps_its_spread_and_its_atlas_goes_with_it()
    {
        var atlases = new List<WeakReference>();
        for (var i = 0; i < 4; i++)
        {
            atlases.Add(MakeFont(3 + i));
        }
        for (var i = 0; i < 3 && atlases.Exists(a => a.IsAlive); i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
        // Every bundle load makes its fonts anew: atlases that outlive their fonts grow the heap without end.
        Assert.DoesNotContain(atlases, a => a.IsAlive);
    }

    [Fact]
    public async Task Glyphs_made_ahead_on_a_worker_land_in_the_atlas_as_glyphs_made_on_first_use()
    {
        var bytes = File.ReadAllBytes(UiFixture.FontPath("Nunito_400Regular.ttf"));
        // Asked for out of code-point order, with repeats, a space and glyphs outside the range made ahead.
        const string text = "Play 1,250 coins! Zoë’s best: 9 km\u03a9 Play";
        var onDemand = UiFont.FromBytes(bytes, "Regular");
        var racing = UiFont.FromBytes(bytes, "Regular");
        var waited = UiFont.FromBytes(bytes, "Regular");
        // Not awaited yet, so the lookups below run while the worker may still be busy; the other
        // font is finished before its first lookup.
        var race = racing.StartRasterisingAhead();
        await waited.StartRasterisingAhead();

        var expected = Glyphs(onDemand, text);
        Assert.Equal(expected, Glyphs(racing, text));
        Assert.Equal(expected, Glyphs(waited, text));
        await race;
        // Equal pixels also mean equal placement, so the atlas has to fill in the order the text
        // asks, not the order the worker finishes.
        Assert.Equal(onDemand.Atlas.Pixels, racing.Atlas.Pixels);
        Assert.Equal(onDemand.Atlas.Pixels, waited.Atlas.Pixels);
        Assert.False(waited.TryGetGlyph(0x4e16, out _));
    }

    private static List<UiGlyph> Glyphs(UiFont font, string text)
    {
        var glyphs = new List<UiGlyph>();
        foreach (var c in text)
        {
            Assert.True(font.TryGetGlyph(c, out var glyph));
            glyphs.Add(glyph);
        }
        return glyphs;
    }

    /// <summary>
    /// Keeps the font in a stack frame of its own. Inlined into the caller, a leftover local could
    /// keep the atlas alive through the collections.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeFont(int spread)
    {
        var font = UiFont.FromBytes(File.ReadAllBytes(UiFixture.FontPath("Nunito_400Regular.ttf")), "Regular", spread: spread);
        Assert.Equal(spread, UiFont.SpreadOf(font.Atlas));
        return new WeakReference(font.Atlas);
    }
}
