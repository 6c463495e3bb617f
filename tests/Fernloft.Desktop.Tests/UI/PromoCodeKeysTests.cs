using Fernloft.Desktop.Tests.Shop;
using Fernloft.Engine.Input;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Desktop.Tests.UI;

/// <summary>The promo-code window of the shipped game worked from the keyboard: Tab walks its controls round.</summary>
public sealed class PromoCodeKeysTests
{
    [Fact]
    public void Tab_walks_the_promo_code_window_one_control_at_a_time_and_shift_tab_comes_back_to_the_field()
    {
        using var game = ShopGame.AtMenu();
        game.Click(ShopGame.Button(CoreWindowManager.GetWindow(UIWindowId.MainMenu)!.Entity, "Button settings"));
        var settings = game.Open<UI_Window_MainMenuSettings>(UIWindowId.MainMenuSettings);
        game.Click(ShopGame.Button(settings.Entity, "Button Enter a code"));
        var window = game.Open<UI_Window_EnterCode>(UIWindowId.EnterCode);
        var field = window._codeInputField!;
        var ui = game.Host.Runtime.System<UiSystem>();
        game.Click(field);
        Assert.Same(field.Entity, ui.Selected);
        Assert.True(field.IsEditing);

        game.Host.Press(Key.Tab).Run(2);
        Assert.Same(ShopGame.Button(window.Entity, "Button Redeem").Entity, ui.Selected);
        Assert.False(field.IsEditing);
        game.Host.Press(Key.Tab).Run(2);
        Assert.Same(ShopGame.Button(window.Entity, "Button Help").Entity, ui.Selected);
        game.Host.Runtime.Input.Enqueue(InputEvent.KeyDown(Key.LeftShift));
        game.Host.Press(Key.Tab).Run(2);
        game.Host.Press(Key.Tab).Run(2);
        game.Host.Runtime.Input.Enqueue(InputEvent.KeyUp(Key.LeftShift));
        game.Host.Run();
        Assert.Same(field.Entity, ui.Selected);
        Assert.True(field.IsEditing);
        Assert.Empty(game.Problems);
    }
}
