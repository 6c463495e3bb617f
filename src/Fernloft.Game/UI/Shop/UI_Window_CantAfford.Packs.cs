using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Services;

namespace Fernloft.Game.UI.Shop;

public sealed partial class UI_Window_CantAfford
{
    public UI_IAPItem? _itemPrefab;

    [NotSaved] private readonly List<UI_IAPItem> _items = new();

    [NotSaved] private readonly List<IAPDef> _iapDefs = new();

    public IReadOnlyList<UI_IAPItem> Items => _items;

    public IReadOnlyList<IAPDef> OfferedDefs => _iapDefs;

    public void SetupIAPs()
    {
        SelectBestIAPDefs();
        if (!_itemPrefab.Exists() || !_IAPItemParent.Exists())
        {
            return;
        }
        foreach (var def in _iapDefs)
        {
            var copy = Entity.Clone(_itemPrefab.Entity, _IAPItemParent, keepWorldPose: false);
            copy.SetActive(true);
            var item = copy.GetComponent<UI_IAPItem>()!;
            item.Setup(def);
            _items.Add(item);
        }
    }

    /// <summary>Offers the two smallest packs of the short currency that cover the need, or the two largest when only the largest does.</summary>
    public void SelectBestIAPDefs()
    {
        _iapDefs.Clear();
        var candidates = new List<IAPDef>();
        var available = IAPManager.instance.OrNull()?.GetAvailableToBuyNowIAPDefs(false);
        if (available is not null)
        {
            foreach (var def in available)
            {
                var gives = _currencyType switch
                {
                    CurrencyType.Coins => def.coins > 0,
                    CurrencyType.Emeralds => def.emeralds > 0,
                    CurrencyType.Keys => def.keys > 0,
                    _ => false,
                };
                if (gives)
                {
                    candidates.Add(def);
                }
            }
        }
        if (candidates.Count == 0)
        {
            _noIAPMessageContainer.OrNull()?.SetActive(true);
            return;
        }
        candidates.Sort(static (a, b) => SizeOf(a).CompareTo(SizeOf(b)));
        for (var i = 0; i < candidates.Count; i++)
        {
            if ((SizeOf(candidates[i]) >= _amountNeeded && _iapDefs.Count < 2) || (_iapDefs.Count == 0 && i == candidates.Count - 2))
            {
                _iapDefs.Add(candidates[i]);
            }
        }
        _noIAPMessageContainer.OrNull()?.SetActive(false);
    }

    public void ClearIAPs()
    {
        foreach (var item in _items)
        {
            if (item.Exists())
            {
                EngineObject.Destroy(item.Entity);
            }
        }
        _items.Clear();
        _iapDefs.Clear();
    }

    public void OnIAPInitialized(Message inMessage)
    {
        ClearIAPs();
        SetupIAPs();
    }

    private static int SizeOf(IAPDef inDef) => Math.Max(inDef.coins, Math.Max(inDef.emeralds, inDef.keys));
}
