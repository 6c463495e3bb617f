/*
 * Builds the rewarded video card from its recipe and checks the template's window settings, its
 * wired fields and its three actors. It reads the template as built, with no canvas and no run.
 */
using Fernloft.Content.Windows;
using Fernloft.Content.Windows.Store;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Store;

namespace Fernloft.Content.Tests.Windows.Store;

public class RewardedVideoRecipeTests
{
    [Fact]
    public void The_card_is_a_popup_over_a_scrim_that_takes_taps_with_its_pieces_wired()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var template = RewardedVideoRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);
        var window = template.GetComponent<UI_Window_RewardedVideo>()!;

        Assert.Equal((UILayer.Popup, BackButtonBehavior.Custom), (window.UILayer, window._backButtonBehavior));
        Assert.NotNull(window._progressBar);
        Assert.NotNull(window._countdownText);
        Assert.NotNull(window._spinner);
        Assert.Equal(3, window._actors.Count);
        // Anchors from zero to one stretch an image over its whole parent, and a raycast target
        // receives taps, so one image with both serves as the scrim. Inactive images count too.
        Assert.Contains(template.GetComponentsInChildren<UiImage>(includeInactive: true), i => i.RaycastTarget && i.Rect.AnchorMin == System.Numerics.Vector2.Zero && i.Rect.AnchorMax == System.Numerics.Vector2.One);
    }
}
