using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The completion notice: a small card near the top with a tick, a heading and the objective's text.</summary>
public sealed class ObjectiveNotificationRecipe : IBundleRecipe
{
    public const string Id = UIWindowId.ObjectiveNotification;

    public string AssetPath => UIWindowId.TemplatePath(Id);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, Id, Make);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var rect = InterfaceKit.Node(parent, Id);
        rect.Stretch();
        var root = rect.Entity;
        root.AddComponent<UiGroup>().BlocksRaycasts = false;
        var card = kit.Panel(root.Transform, new Vector2(460, 140), "Card");
        card.RaycastTarget = false;
        card.At(KitPlace.Top, new Vector2(0, -90), new Vector2(460, 140));
        kit.Icon(card.Transform, "tick", 64).At(KitPlace.Left, new Vector2(28, 2), new Vector2(64));
        var header = InterfaceKit.Label(card.Transform, "Mission complete!", kit.Heading, UiAlignment.MiddleLeft, "Header");
        header.Fill(left: 108, bottom: 70, right: 28, top: 22);
        var body = InterfaceKit.Label(card.Transform, "Collect 500 coins in one run", kit.Body, UiAlignment.MiddleLeft, "Description");
        body.Fill(left: 108, bottom: 22, right: 28, top: 68);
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
