using System.Numerics;
using Fernloft.Content.Build;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The caught pets, one at a time: a burst behind the pet, "Caught ...!", a rarity tag, the stat block below and a Skip button.</summary>
public sealed class PetCaptureResultsRecipe : IBundleRecipe
{
    public const string Id = UIWindowId.PetCaptureResults;

    public string AssetPath => UIWindowId.TemplatePath(Id);

    public void Build(BundleWriter bundle, RecipeContext context) => KitBundle.Write(bundle, context, Id, Make);

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_PetCaptureResults>(kit, parent, Id, new Vector2(480, 760), "New friend!", out var root, out var window);
        window._backButtonBehavior = BackButtonBehavior.None;
        var t = panel.Transform;
        var pet = InterfaceKit.Node(t, "Pet");
        pet.At(KitPlace.Top, new Vector2(0, -110), new Vector2(420, 300));
        var petGroup = pet.Entity.AddComponent<UiGroup>();
        var burst = kit.Icon(pet.Transform, "star", 240);
        burst.At(KitPlace.Center, new Vector2(0, 20), new Vector2(260));
        burst.Color = new Fernloft.Engine.Rendering.Color(1f, 1f, 1f, 0.45f);
        var image = Daycare.Items.ItemsKit.Image(kit, pet.Transform, "Icon", "icon_heart", new Vector2(150));
        image.At(KitPlace.Center, new Vector2(0, 20), new Vector2(150));
        var name = InterfaceKit.Label(pet.Transform, "Caught Biscuit!", kit.Heading, UiAlignment.MiddleCenter, "Name");
        name.At(KitPlace.Bottom, new Vector2(0, 0), new Vector2(400, 48));
        var rare = kit.Badge(pet.Transform, "Rare");
        rare.At(KitPlace.TopRight, new Vector2(-40, -20), rare.Rect.Size);
        rare.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var superRare = kit.Badge(pet.Transform, "Super rare");
        superRare.At(KitPlace.TopRight, new Vector2(-40, -20), superRare.Rect.Size);
        superRare.Transform.LocalScale = System.Numerics.Vector3.Zero;

        var stats = InterfaceKit.Node(t, "Stats");
        stats.At(KitPlace.Bottom, new Vector2(0, 130), new Vector2(420, 220));
        var statGroup = stats.Entity.AddComponent<UiGroup>();
        window._statItemA = StatRow(kit, stats.Transform, "Coin bonus  Lv 2  (+1)", 0);
        window._statItemB = StatRow(kit, stats.Transform, "Magnet time  Lv 1", -72);
        window._statItemC = StatRow(kit, stats.Transform, "Lure luck  Lv 3", -144);

        var skip = KitPopup.Button(kit, t, "Skip", KitButton.Main, 220, out _);
        skip.At(KitPlace.Bottom, new Vector2(0, 34), new Vector2(220, 84));
        skip.Clicked.Bind(window, nameof(UI_Window_PetCaptureResults.BtnClicked_Skip));
        window._petGroup = petGroup;
        window._petNameText = name;
        window._petImage = image;
        window._starburstImage = burst;
        window._rareTag = rare.Transform;
        window._superRareTag = superRare.Transform;
        window._petStatGroup = statGroup;
        window.selectOnOpen = skip.Entity;
        return root;
    }

    private static UiLabel StatRow(InterfaceKit kit, Transform parent, string text, float y)
    {
        var row = kit.Image(parent, "Stat", "row");
        row.RaycastTarget = false;
        row.At(KitPlace.Top, new Vector2(0, y), new Vector2(400, 64));
        var label = InterfaceKit.Label(row.Transform, text, kit.Body, UiAlignment.MiddleLeft, "Text");
        label.Fill(left: 20, bottom: 8, right: 20, top: 4);
        return label;
    }
}
