/*
 * MOnEnable picks the chart lists for _shopType and fills the panel through AddLures or
 * AddOwnedThenUnowned, which both create rows with AddItem. Owned items come from the player's
 * record and the rest from the chart, with _isInventory deciding whether the owned ones are shown
 * first. _items holds the created rows so that MOnDisable can destroy them. Rows update themselves
 * while the panel is open; the list is not rebuilt until it is shown again.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// A list of shop rows built from a chart list each time the panel shows, and dropped when it hides. The
/// shop lists every lure (single and pack) and the vehicles, outfits and strollers not yet owned; the
/// inventory lists owned items first. A missing list builds nothing and an id without a row is skipped.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_ShopPanel")]
public sealed partial class UI_ShopPanel : ManagedBehaviour
{
    public const string LureListId = ListDefDefines.LURESHOPITEMS;
    public const string VehicleListId = ListDefDefines.VEHICLESHOPITEMS;
    public const string OutfitListId = ListDefDefines.TOZZLEOUTFITSHOPITEMS;
    public const string StrollerListId = ListDefDefines.TOZZLESTROLLERSHOPITEMS;

    public ShopType _shopType;

    public bool _isInventory;

    public Transform? _itemParent;

    /// <summary>
    /// Typed as the base row, so a single panel class can clone lure, vehicle or Tozzle rows,
    /// depending on the prefab it is given.
    /// </summary>
    public UI_PurchasableItem? _itemPrefab;

    [MayBeEmpty("only panels with spacers or buttons after their rows list them")]
    public List<Transform?> _fillerItems = new();

    [NotSaved] private readonly List<UI_PurchasableItem> _items = new();

    public IReadOnlyList<UI_PurchasableItem> Items => _items;

    public override void MOnEnable()
    {
        base.MOnEnable();
        var record = UserInfoManager.instance.OrNull();
        switch (_shopType)
        {
            case ShopType.TozzleItems:
                // Outfits go in before strollers, so the panel shows two runs, each with its own
                // owned items first. The lookup is passed in because each kind has its own chart.
                AddOwnedThenUnowned(record?.TozzleOutfitInventory, OutfitListId, static id => TozzleOutfitChartData.GetDefWithDefID(id, false));
                AddOwnedThenUnowned(record?.TozzleStrollerInventory, StrollerListId, static id => TozzleStrollerChartData.GetDefWithDefID(id, false));
                break;
            case ShopType.Vehicles:
                AddOwnedThenUnowned(record?.VehicleInventory, VehicleListId, static id => VehicleChartData.GetDefWithDefID(id, false));
                break;
            case ShopType.Lures:
                AddLures(record);
                break;
        }
        // The rows were just added behind the existing children, so spacers and buttons are moved
        // to the end again.
        foreach (var filler in _fillerItems)
        {
            filler.OrNull()?.SetAsLastSibling();
        }
    }

    public override void MOnDisable()
    {
        base.MOnDisable();
        foreach (var item in _items)
        {
            // A lure pack's row in the inventory destroys itself once the lure is owned, so the
            // list can hold rows that are already gone.
            if (item.Exists())
            {
                EngineObject.Destroy(item.Entity);
            }
        }
        // Emptied so that the next showing starts from nothing and Items does not return destroyed
        // rows.
        _items.Clear();
    }

    private void AddLures(UserInfoManager? record)
    {
        if (_isInventory && record is not null)
        {
            foreach (var owned in record.LureInventory)
            {
                if (LureChartData.GetDefWithDefID(owned.DefId, false) is { } def)
                {
                    AddItem(def, false);
                }
            }
        }
        foreach (var id in ListIds(LureListId))
        {
            if (LureChartData.GetDefWithDefID(id, false) is not { } def)
            {
                continue;
            }
            // In the inventory, owned lures already have a row from the loop above and are skipped
            // here with their packs. With A owned, and A and B both listed and sold as packs, the
            // inventory shows A, B, B's pack; the shop shows A, A's pack, B, B's pack.
            var show = !_isInventory || UI_PurchasableItem.NumOwnedOf(def) <= 0;
            if (!show)
            {
                continue;
            }
            AddItem(def, false);
            if (def.AllowBundle)
            {
                AddItem(def, true);
            }
        }
    }

    /// <summary>
    /// The order of owned rows follows the record and the order of the others follows the chart
    /// list.
    /// </summary>
    private void AddOwnedThenUnowned(IReadOnlyList<string>? owned, string listId, Func<string, PurchasableDef?> find)
    {
        if (_isInventory && owned is not null)
        {
            foreach (var id in owned)
            {
                if (find(id) is { } def)
                {
                    AddItem(def, false);
                }
            }
        }
        foreach (var id in ListIds(listId))
        {
            // Owned ids are left out in both modes: the inventory has already added them, and the
            // shop does not sell them twice. With "a" owned and "a", "b" listed, the inventory
            // shows a, b and the shop only b. With no record, all listed ids with a def are shown.
            if (!Contains(owned, id) && find(id) is { } def)
            {
                AddItem(def, false);
            }
        }
    }

    private void AddItem(PurchasableDef inDef, bool inIsBundle)
    {
        if (!_itemPrefab.Exists() || !_itemParent.Exists())
        {
            return;
        }
        // Cloning the prefab's whole entity brings its row component along, which is why the
        // lookup below expects to find one.
        var copy = Entity.Clone(_itemPrefab.Entity, _itemParent, keepWorldPose: false);
        copy.SetActive(true);
        var item = copy.GetComponent<UI_PurchasableItem>()!;
        // The panel's mode is handed to the row, since a lure row shows its equip button only in
        // an inventory.
        item.Setup(inDef, inIsBundle, _isInventory);
        _items.Add(item);
    }

    /// <summary>
    /// Compares ids exactly, including case; a missing list contains nothing, so its items count as
    /// unowned.
    /// </summary>
    private static bool Contains(IReadOnlyList<string>? ids, string id)
    {
        if (ids is null)
        {
            return false;
        }
        foreach (var owned in ids)
        {
            if (string.Equals(owned, id, StringComparison.Ordinal))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The ids of a chart list; none when the list row is missing.</summary>
    private static List<string> ListIds(string inListId) => ListChartData.GetDefWithDefID(inListId, false)?.refs ?? Empty;

    /// <summary>
    /// One list shared by all callers of ListIds, so the result must only be read; adding to it
    /// would make ids appear in every missing list.
    /// </summary>
    private static readonly List<string> Empty = new();
}
