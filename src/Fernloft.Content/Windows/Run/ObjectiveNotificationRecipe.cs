using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The completion notice: a slim card at the foot of the screen with a tick, a heading and the objective's text.</summary>
public sealed class ObjectiveNotificationRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.ObjectiveNotification;

    private const float CardWidth = 460;
    public const float CardHeight = 72;
    public const float CardBottom = 4;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        root.AddComponent<UiGroup>().BlocksRaycasts = false;
        // Low and slim, under the runner: at the top it hid the coin counter, the pause button and the
        // far road where the next obstacles come into view. It stays below the foot buttons of the menu
        // and of the popups it may land on, which it is drawn over, and under the rim of the tallest of
        // them, the results, even at the top of its pop.
        var card = kit.Panel(root.Transform, new Vector2(CardWidth, CardHeight), "Card");
        card.RaycastTarget = false;
        card.At(KitPlace.Bottom, new Vector2(0, CardBottom), new Vector2(CardWidth, CardHeight));
        kit.Icon(card.Transform, "tick", 56).At(KitPlace.Left, new Vector2(24, 0), new Vector2(56));
        var header = InterfaceKit.Label(card.Transform, "Mission complete!", kit.Heading, UiAlignment.MiddleLeft, "Header");
        header.Fill(left: 92, bottom: 36, right: 24, top: 6);
        var body = InterfaceKit.Label(card.Transform, "Collect 500 coins in one run", kit.Body, UiAlignment.MiddleLeft, "Description");
        body.Fill(left: 92, bottom: 6, right: 24, top: 36);
        KitPopup.OpenMotion(root, card, "ObjectiveNotification_Open");
        var window = root.AddComponent<UI_Window_ObjectiveNotification>();
        window._headerText = header;
        window._descriptionText = body;
        window._openTweenID = "ObjectiveNotification_Open";
        window._closeTweenID = "";
        window._uiLayer = UILayer.Popup;
        window._backButtonBehavior = BackButtonBehavior.None;
        return root;
    }
}
