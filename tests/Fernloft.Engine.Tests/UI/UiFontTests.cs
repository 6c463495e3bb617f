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

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference MakeFont(int spread)
    {
        var font = UiFont.FromBytes(File.ReadAllBytes(UiFixture.FontPath("Nunito_400Regular.ttf")), "Regular", spread: spread);
        Assert.Equal(spread, UiFont.SpreadOf(font.Atlas));
        return new WeakReference(font.Atlas);
    }
}
