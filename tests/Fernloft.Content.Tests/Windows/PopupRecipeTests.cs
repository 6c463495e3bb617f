using Fernloft.Content.Windows;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Content.Tests.Windows;

public class PopupRecipeTests
{
    public static TheoryData<string, int, int> Windows() => WindowRecipes.AtEverySize([OkPopupRecipe.Id, YesNoPopupRecipe.Id, LoadingWindowRecipe.Id]);

    internal static Entity Make(string id, InterfaceKit kit, Transform parent) => id switch
    {
        OkPopupRecipe.Id => OkPopupRecipe.Make(kit, parent),
        YesNoPopupRecipe.Id => YesNoPopupRecipe.Make(kit, parent),
        _ => LoadingWindowRecipe.Make(kit, parent),
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Each_window_template_passes_the_layout_check(string id, int width, int height)
        => Assert.Empty(WindowRecipes.Check((kit, parent) => Make(id, kit, parent), id, width, height));

    [Fact]
    public void The_popups_fill_their_texts_and_keep_long_ones_inside()
    {
        using var host = new HeadlessHost();
        var kit = InterfaceKit.Load();
        var canvas = kit.Canvas();
        var yes = Entity.Clone(YesNoPopupRecipe.Make(kit, Entity.CreateTemplate("Holder").Transform), canvas.Transform).GetComponent<UI_Window_YesNoPopup>()!;
        yes.Setup("Leave the run?", "Your pet will stop here and keep every coin it has found so far on this long and winding track.", "Leave", "Stay", null);
        host.Run();

        Assert.Equal("Stay", yes._noBtnText!.Text);
        Assert.Empty(LayoutCheck.Run(yes.Entity, 360, 640));
    }
}
