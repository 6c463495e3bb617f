using System.Globalization;

namespace Fernloft.Game.Progress;

/// <summary>One counted entry of the pet or lure inventory; in text "id:count:True|False".</summary>
public sealed class InventoryItem
{
    private int _amountOwned;
    private bool _isNew;

    public InventoryItem(string defId, int amount, bool isNew)
    {
        DefId = defId;
        _amountOwned = amount;
        _isNew = isNew;
    }

    public string DefId { get; }

    public int AmountOwned => _amountOwned;

    /// <summary>Whether the pet is still unseen; only the record's new-pet operation changes it.</summary>
    public bool IsNew
    {
        get => _isNew;
        internal set => _isNew = value;
    }

    public void IncreaseAmountOwned(int amount) => _amountOwned += amount;

    public void DecreaseAmountOwned(int amount) => _amountOwned -= amount;

    public override string ToString() => DefId + ":" + _amountOwned.ToString(CultureInfo.InvariantCulture) + ":" + (_isNew ? "True" : "False");
}
