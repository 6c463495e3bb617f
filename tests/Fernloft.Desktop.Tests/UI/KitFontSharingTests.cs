using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.UI;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>The shipped game's scenes and windows draw their text from the kit's fonts, one of each weight.</summary>
public sealed class KitFontSharingTests
{
    [Fact]
    public void At_the_menu_the_scenes_and_the_windows_share_one_font_and_atlas_of_each_weight()
    {
        using var game = ShopGame.AtMenu();
        var fonts = new HashSet<UiFont>(ReferenceEqualityComparer.Instance);
        foreach (var label in game.Host.Runtime.FindComponents<UiLabel>(includeInactive: true))
        {
            if (label.Font is { } font)
            {
                fonts.Add(font);
            }
        }
        // The scenes' labels (the run's among them, hidden here) come from the scenes' bundles, the menu's from a window's.
        var names = fonts.Select(f => f.Name).Order().ToArray();
        Assert.Equal(new[] { "Font Nunito_400Regular", "Font Nunito_700Bold", "Font Nunito_800ExtraBold" }, names);
    }
}
