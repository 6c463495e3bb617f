/*
 * Builds the yes/no popup from its recipe, fills it with a deliberately long message, and checks
 * that the fourth setup argument reaches the No button and that the layout check reports nothing
 * at 360 by 640.
 */
using Fernloft.Content.Windows;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tests.Windows;

public class PopupRecipeTests
{
    [Fact]
    public void The_popups_fill_their_texts_and_keep_long_ones_inside()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var yes = Entity.Clone(YesNoPopupRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform).GetComponent<UI_Window_YesNoPopup>()!;
        yes.Setup("Leave the run?", "Your pet will stop here and keep every coin it has found so far on this long and winding track.", "Leave", "Stay", null);
        // The host runs before the checks, so they judge the popup after its setup.
        host.Run();

        Assert.Equal("Stay", yes._noBtnText!.Text);
        Assert.Empty(LayoutCheck.Run(yes.Entity, 360, 640));
    }
}
