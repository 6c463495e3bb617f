/*
 * Builds the countdown window as a root stretched over its parent with a single centred label on
 * it. The base recipe is handed Make, which wires the label into the window component, puts the
 * window on the overlay layer with no back-button behaviour, and returns the root.
 */
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The countdown: one big outlined number in the middle of the screen, over the frozen track.</summary>
public sealed class CountdownRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.Countdown;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        // Borrows the title's font and style, so a change to the kit's title carries over here,
        // while the size and colour are fixed.
        var big = new KitText(kit.Title.Font, 150, KitPalette.White, kit.Title.Style, 0.5f);
        var text = InterfaceKit.Label(root.Transform, "Velk!", big, UiAlignment.MiddleCenter, "Count");
        text.At(KitPlace.Center, new Vector2(0, 60), new Vector2(480, 220));
        var window = root.AddComponent<UI_Window_Countdown>();
        window._countdownText = text;
        window._uiLayer = UILayer.Overlay;
        window._backButtonBehavior = BackButtonBehavior.None;
        return root;
    }
}
