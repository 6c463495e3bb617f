using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The pounce hint: a cream card low on the screen with a pointing star and the hint text; it lets taps through to the track.</summary>
public sealed class PounceTutorialRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.PounceTutorial;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        var group = root.AddComponent<UiGroup>();
        group.BlocksRaycasts = false;
        var card = kit.Panel(root.Transform, new Vector2(440, 150), "Card");
        card.RaycastTarget = false;
        card.At(KitPlace.Bottom, new Vector2(0, 190), new Vector2(440, 150));
        kit.Icon(card.Transform, "star", 64).At(KitPlace.Left, new Vector2(30, 4), new Vector2(64));
        // The hints fade in and out in turn: warm ink fades through warm tints, where brown passes through
        // the grey of a disabled label.
        var ink = new KitText(kit.Heading.Font, kit.Heading.Size, KitPalette.MainEdge, kit.Heading.Style);
        var text = InterfaceKit.Label(card.Transform, "Tap when the pet is in your lane to pounce!", ink, UiAlignment.MiddleCenter, "Hint");
        text.Fill(left: 104, bottom: 22, right: 30, top: 18);
        var window = root.AddComponent<UI_Window_PounceTutorial>();
        window._tutorialText = text;
        window._uiLayer = UILayer.Overlay;
        window._backButtonBehavior = BackButtonBehavior.None;
        return root;
    }
}
