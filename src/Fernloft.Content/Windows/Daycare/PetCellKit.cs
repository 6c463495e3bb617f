using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI;
using Fernloft.Game.UI.Daycare;

namespace Fernloft.Content.Windows.Daycare;

/// <summary>
/// The pet grid's cell: a white tile with the pet's icon and name, a rarity badge in the top left, a
/// crown in the top right when all its stats are at the top, and a "New" sticker on the top right corner.
/// </summary>
public static class PetCellKit
{
    public static readonly Vector2 Size = new(108, 116);

    /// <summary>The ink of an unknown pet's shape and name; its colour also inks the names of caught ones.</summary>
    public static readonly Color Silhouette = new(0.36f, 0.26f, 0.2f, 0.85f);

    public static UIItem_Pet Make(InterfaceKit kit, Transform parent, UI_Window_PetSelection window)
    {
        var tile = kit.Image(parent, "Pet cell", "row");
        tile.Rect.Size = Size;
        var cell = tile.Entity.AddComponent<UIItem_Pet>();
        cell._window = window;
        cell._containerImage = tile;
        cell._silhouetteColor = Silhouette;

        var icon = DaycareWindowKit.Image(kit, tile.Transform, "Icon", "icon_paw", new Vector2(78));
        icon.At(KitPlace.Top, new Vector2(0, -4), new Vector2(78));
        cell._image = icon;
        var shape = icon.Entity.AddComponent<UI_SilhouetteEffect>();
        shape.image = icon;
        shape.Enabled = false;
        cell._petIconEffect = shape;

        var name = InterfaceKit.Label(tile.Transform, "Biscuit", kit.Body, UiAlignment.MiddleCenter, "Name");
        name.MaxFontSize = 19;
        name.MinFontSize = 13;
        name.Wrap = false;
        name.Fill(left: 6, bottom: 5, right: 6, top: 84);
        cell._nameText = name;

        var rarity = DaycareWindowKit.Image(kit, tile.Transform, "Rarity", "icon_star", new Vector2(30));
        rarity.At(KitPlace.TopLeft, new Vector2(18, -18), new Vector2(30));
        rarity.Entity.SetActive(false);
        cell._rarityImage = rarity;
        var crown = kit.Icon(tile.Transform, "crown", 30);
        crown.At(KitPlace.TopRight, new Vector2(-18, -18), new Vector2(30));
        crown.Entity.SetActive(false);
        cell._maxStatsImage = crown;
        // A tilted sticker on the top right corner, over the tile's edge rather than over the pet; it covers
        // the crown only until the new pet is seen.
        var fresh = kit.Badge(tile.Transform, "New");
        var size = new Vector2(fresh.Rect.Size.X * 0.85f, 26);
        fresh.Rect.Set(KitPlace.TopRight, KitPlace.TopRight, KitPlace.Center, new Vector2((-size.X / 2f) + 2f, -1f), size);
        fresh.Transform.LocalEulerAngles = new Vector3(0f, 0f, -8f);
        fresh.Entity.SetActive(false);
        cell._newImage = fresh;

        var button = tile.Entity.AddComponent<VxButton>();
        button.TargetGraphic = tile;
        button.Transition = InterfaceKit.ButtonTransition();
        button.Clicked.Bind(cell, nameof(UIItem_Pet.BtnClicked_SelectPet));
        cell._selectBtn = button;
        return cell;
    }
}
