/*
 * A theory row gives a window id and a picture size. The id selects the recipe that builds the
 * window and, shortened, becomes the picture name; both go to WindowShot.Take with a callback that
 * puts sample content into the copy before it is drawn.
 */
using Fernloft.Content.Windows;
using Fernloft.Engine.Scenes;
using Fernloft.Game.UI;

namespace Fernloft.Desktop.Tests.Docs;

/// <summary>Draws the popups and the loading window, open over a sky, into docs/screenshots when FERNLOFT_SHOTS=1.</summary>
[Collection("GL")]
public class PopupShots
{
    [KitShotTheory]
    [InlineData(OkPopupRecipe.Id, 540, 960)]
    [InlineData(YesNoPopupRecipe.Id, 540, 960)]
    [InlineData(LoadingWindowRecipe.Id, 540, 960)]
    [InlineData(YesNoPopupRecipe.Id, 360, 640)]
    public void Window(string id, int width, int height)
    {
        // The last arm takes any id not listed above it, so a new InlineData id without its own
        // arm would be drawn as the loading window.
        Func<InterfaceKit, Transform, Entity> recipe = id switch
        {
            OkPopupRecipe.Id => OkPopupRecipe.Make,
            YesNoPopupRecipe.Id => YesNoPopupRecipe.Make,
            _ => LoadingWindowRecipe.Make,
        };
        var name = id.Replace("UI_Window_", "", StringComparison.Ordinal).Replace("UI_GlobalWindow_", "", StringComparison.Ordinal).ToLowerInvariant();
        WindowShot.Take(name, recipe, width, height, static (copy, _) =>
        {
            // GetComponent gives null on a copy of another window, so one callback serves all
            // three recipes and just the matching setup runs.
            copy.GetComponent<UI_Window_OkPopup>()?.Setup("Daily gift", "Come back tomorrow for another gift for your pet!", "OK", null);
            copy.GetComponent<UI_Window_YesNoPopup>()?.Setup("Leave the run?", "Your pet keeps the coins it found so far.", "Leave", "Stay", null);
            if (copy.GetComponent<UI_GlobalWindow_Loading>() is { } loading)
            {
                // The bar waits hidden until a download gives it a fraction; the shot shows it mid-way.
                loading.panelProgressBar!.SetActive(true);
                loading.imageProgressBar!.FillAmount = 0.64f;
                loading.labelProgressBarPercentage!.Text = "64%";
            }
        });
    }
}
