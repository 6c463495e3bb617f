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
    [Theory]
    [InlineData(540, 960)]
    [InlineData(360, 640)]
    [InlineData(1080, 1920)]
    public void The_video_card_passes_the_layout_check(int width, int height)
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var template = RewardedVideoRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform);

        Assert.Equal(RewardedVideoRecipe.Id, template.Name);
        // Four seconds of the card playing: the star turns most of a full turn, the pieces bob twice.
        var playing = new LayoutMotion(120, live =>
        {
            var card = live.GetComponent<UI_Window_RewardedVideo>()!;
            if (!card.IsPlaying)
            {
                card.Play(static _ => { });
            }
            host.Run(1, 1.0 / 30);
            // No manager drives the card here, so the test moves it on as the game's would.
            card.MUpdate();
        });
        Assert.Empty(LayoutCheck.Run(template, width, height, canvas, playing));
    }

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
        Assert.Contains(template.GetComponentsInChildren<UiImage>(includeInactive: true), i => i.RaycastTarget && i.Rect.AnchorMin == System.Numerics.Vector2.Zero && i.Rect.AnchorMax == System.Numerics.Vector2.One);
    }
}
