/*
 * MOnEnable clones one row per product the store offers and MOnDisable destroys them, so the rows
 * live only as long as the panel is shown. _items records the clones, and ClearIAPs relies on it
 * to find them. When the store finishes starting while the panel is open, OnIAPInitialized clears
 * and rebuilds the list.
 */
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Shop;

/// <summary>
/// The list of every store product that can be bought now, owned permanent upgrades included, built while
/// the panel shows and again when the store reports it has started; a cheer plays after each purchase.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_IAPPanel")]
public sealed partial class UI_IAPPanel : ManagedBehaviour
{
    public Transform? _itemParent;

    public UI_IAPItem? _itemPrefab;

    public Entity? _restorePurchasesButton;

    public Entity? _noIAPMessageContainer;

    public CoreAudioSource? _iapSuccessSound;

    [MayBeEmpty("the restore button joins it at run time; content may add spacers")]
    public List<Transform?> _fillerItems = new();

    [NotSaved] private readonly List<UI_IAPItem> _items = new();

    public IReadOnlyList<UI_IAPItem> Items => _items;

    public override void MOnEnable()
    {
        base.MOnEnable();
        SetupIAPs();
        EnabledListeners.Listen(VelkEventID.OnIAPInitialized, OnIAPInitialized);
        EnabledListeners.Listen<IAPSuccessMessage>(VelkEventID.OnIAPSuccess, OnIAPSuccess);
    }

    public override void MOnDisable()
    {
        base.MOnDisable();
        ClearIAPs();
    }

    public void SetupIAPs()
    {
        var restore = _restorePurchasesButton.OrNull()?.Transform;
        // Setup runs many times on the same panel, so the check keeps the button from being added
        // to the fillers again on each pass.
        if (restore is not null && !_fillerItems.Contains(restore))
        {
            _fillerItems.Add(restore);
        }
        var defs = IAPManager.instance.OrNull()?.GetAvailableToBuyNowIAPDefs(true);
        _restorePurchasesButton.OrNull()?.SetActive(false);
        var count = 0;
        if (defs is not null && _itemPrefab.Exists() && _itemParent.Exists())
        {
            foreach (var def in defs)
            {
                var copy = Entity.Clone(_itemPrefab.Entity, _itemParent, keepWorldPose: false);
                // Activated before Setup, because Setup may switch a pet pack's row off again and
                // a later activation would undo that.
                copy.SetActive(true);
                var item = copy.GetComponent<UI_IAPItem>()!;
                item.Setup(def);
                _items.Add(item);
                count++;
            }
        }
        // The message also appears when there is no store manager, or when the prefab or parent is
        // not set, since the count then stays at 0.
        _noIAPMessageContainer.OrNull()?.SetActive(count == 0);
        // New clones join the parent after the children already there, so the fillers are moved
        // behind them, keeping their own order.
        foreach (var filler in _fillerItems)
        {
            filler.OrNull()?.SetAsLastSibling();
        }
    }

    public void ClearIAPs()
    {
        foreach (var item in _items)
        {
            // A row may already have been destroyed by other means; the list still holds its
            // reference.
            if (item.Exists())
            {
                EngineObject.Destroy(item.Entity);
            }
        }
        _items.Clear();
    }

    public void OnIAPInitialized(Message inMessage)
    {
        // Clearing must come first, or the rows built when the panel opened would stay and each
        // product would be listed twice.
        ClearIAPs();
        SetupIAPs();
    }

    public void OnIAPSuccess(IAPSuccessMessage inMessage) => CoreAudioManager.PlayUISound(_iapSuccessSound);
}
