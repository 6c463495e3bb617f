using System.Numerics;
using Fernloft.Content.Windows.Daycare.Items;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Data;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Content.Windows.Run;

/// <summary>The caught pets, one at a time: a burst behind the pet, "Caught ...!", a rarity tag, the stat block below and a Skip button.</summary>
public sealed class PetCaptureResultsRecipe() : KitWindowRecipe(Id, Make)
{
    public const string Id = UIWindowId.PetCaptureResults;

    private const float StatScale = 0.9f;

    private static readonly float StatHeight = (3 * PetStatRowKit.Size.Y) + 12;

    public static Entity Make(InterfaceKit kit, Transform parent)
    {
        var panel = RunWindowKit.Popup<UI_Window_PetCaptureResults>(kit, parent, Id, new Vector2(480, 760), "New friend!", out var root, out var window);
        window._backButtonBehavior = BackButtonBehavior.None;
        var t = panel.Transform;
        // The pet block rests in the middle of the room above Skip and rises to make room for the stats.
        var petArea = InterfaceKit.Node(t, "Pet area");
        petArea.At(KitPlace.Bottom, new Vector2(0, 277), new Vector2(420, 260));
        var pet = InterfaceKit.Node(petArea.Transform, "Pet");
        pet.At(KitPlace.Center, Vector2.Zero, new Vector2(420, 260));
        var petGroup = pet.Entity.AddComponent<UiGroup>();
        var burst = kit.Icon(pet.Transform, "star", 210);
        burst.At(KitPlace.Center, new Vector2(0, 22), new Vector2(220));
        burst.Color = new Fernloft.Engine.Rendering.Color(1f, 1f, 1f, 0.45f);
        var image = Daycare.Items.ItemsKit.Image(kit, pet.Transform, "Icon", "icon_heart", new Vector2(130));
        image.At(KitPlace.Center, new Vector2(0, 22), new Vector2(130));
        var name = InterfaceKit.Label(pet.Transform, "Caught Biscuit!", kit.Heading, UiAlignment.MiddleCenter, "Name");
        name.At(KitPlace.Bottom, Vector2.Zero, new Vector2(400, 44));
        var rare = kit.Badge(pet.Transform, "Rare");
        rare.At(KitPlace.TopRight, new Vector2(-40, -10), rare.Rect.Size);
        rare.Transform.LocalScale = System.Numerics.Vector3.Zero;
        var superRare = kit.Badge(pet.Transform, "Super rare");
        superRare.At(KitPlace.TopRight, new Vector2(-40, -10), superRare.Rect.Size);
        superRare.Transform.LocalScale = System.Numerics.Vector3.Zero;

        // The stat block waits below the window and slides up into the area between the pet and Skip.
        var statArea = InterfaceKit.Node(t, "Stat area");
        statArea.At(KitPlace.Bottom, new Vector2(0, 124), new Vector2(PetStatRowKit.Size.X, StatHeight + 10));
        var stats = InterfaceKit.Node(statArea.Transform, "Stats");
        stats.At(KitPlace.Bottom, new Vector2(0, UI_Window_PetCaptureResults.StatShownY), new Vector2(PetStatRowKit.Size.X, StatHeight));
        // A little smaller than the daycare's rows, so a row grown for its level-up stays inside the panel.
        stats.Transform.LocalScale = new System.Numerics.Vector3(StatScale, StatScale, 1f);
        var statGroup = stats.Entity.AddComponent<UiGroup>();
        var column = stats.Entity.AddComponent<UiVerticalLayout>();
        column.Spacing = 6;
        column.ControlChildWidth = false;
        column.ControlChildHeight = false;
        column.ChildAlignment = UiAlignment.UpperCenter;
        var template = PetStatRowKit.Row(kit, t);
        template.Entity.Name = "Stat row template";
        template.Entity.SetActive(false);
        window._petStatItemPrefab = template;
        window._petStatItemParent = column;

        var skip = KitPopup.Button(kit, t, "Skip", KitButton.Main, 220, out _).Localized(LocalizationDefDefines.UI_LABEL_SKIP);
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
}
