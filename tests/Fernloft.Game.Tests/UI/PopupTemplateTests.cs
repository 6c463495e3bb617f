/*
 * Builds the kit, OK and yes/no popup bundles in memory, starts the window rig on them and answers
 * both popups with simulated pointer clicks. The test queues the two popups back to back, and
 * WaitFor runs frames until each is open. Click uses Find to reach a named button below the
 * window, so an answer arrives only if the buttons of the opened copy are bound to their window.
 */
using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Content.Windows;
using Fernloft.Engine.Assets;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;

namespace Fernloft.Game.Tests.UI;

public class PopupTemplateTests
{
    [Fact]
    public void A_bundled_popup_opens_from_the_queue_and_its_bound_buttons_answer_on_the_copy()
    {
        using var boot = new Bundles.BundleBoot();
        var context = new RecipeContext(ContentFolder.Find(), Platform.Unknown);
        foreach (var recipe in new IBundleRecipe[] { new KitRecipe(), new OkPopupRecipe(), new YesNoPopupRecipe() })
        {
            var writer = new BundleWriter();
            recipe.Build(writer, context);
            boot.AddBundle(BundleNames.RowId(Platform.Unknown, recipe.AssetPath), "p1", writer.ToArray(), shipped: true);
        }
        WindowRig.StartWithBundles(boot);
        var host = boot.Host;
        var answers = new List<string>();
        CoreWindowManager.QueueYesNoWindow("Quit?", "Really?", "Yes", "No", a => answers.Add(a ? "yes" : "no"));
        CoreWindowManager.QueueOkWindow("Done", () => answers.Add("ok"));
        WaitFor<UI_Window_YesNoPopup>(host);

        var yesNo = UI_CanvasRoot.instance!.PopupCanvas!.Entity.GetComponentInChildren<UI_Window_YesNoPopup>()!;
        Assert.True(yesNo.IsOpen);
        Assert.Equal("Really?", yesNo._messageText!.Text);
        Click(host, yesNo.Entity, "Button No");
        WaitFor<UI_Window_OkPopup>(host);
        var ok = UI_CanvasRoot.instance.PopupCanvas.Entity.GetComponentInChildren<UI_Window_OkPopup>()!;
        Assert.True(ok.IsOpen);
        Click(host, ok.Entity, "Button OK");
        host.Run(40);

        // The list holds both the order and the count: each callback ran once, and the yes/no
        // answer came before the OK.
        Assert.Equal(new[] { "no", "ok" }, answers);
        Assert.False(ok.IsOpenOrOpening);
    }

    /// <summary>Runs until a popup of the kind is open; its bundle loads off the main thread, in real time.</summary>
    private static void WaitFor<T>(HeadlessHost host) where T : UI_Window
    {
        // The 1 ms sleep gives the background load real time; without it 5000 quick frames could
        // pass before the bundle is ready.
        host.RunUntil(() =>
        {
            Thread.Sleep(1);
            return UI_CanvasRoot.instance!.PopupCanvas!.Entity.GetComponentInChildren<T>() is { IsOpen: true };
        }, 5000);
        host.Run(40);
    }

    /// <summary>Clicks the middle of the named button as the pointer would.</summary>
    private static void Click(HeadlessHost host, Entity window, string name)
    {
        var button = Find(window.Transform, name)!.Entity.GetComponent<UiRect>()!;
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        // Corners 0 and 2 are taken as diagonal opposites, so half their sum is the centre: (10,
        // 20) and (110, 60) give (60, 40).
        var middle = (corners[0] + corners[2]) * 0.5f;
        host.Click(new Vector2(middle.X, middle.Y));
    }

    private static Transform? Find(Transform t, string name)
    {
        if (t.Entity.Name == name)
        {
            return t;
        }
        // Depth first, so the first match in child order wins when names repeat.
        for (var i = 0; i < t.ChildCount; i++)
        {
            if (Find(t.GetChild(i), name) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
