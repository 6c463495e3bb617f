using System.Globalization;

namespace Fernloft.Game.Progress;

/// <summary>One counted entry of the pet or lure inventory; in text "id:count:True|False".</summary>
public sealed class InventoryItem
{
    public InventoryItem(string defId, int amount, bool isNew)
    {
        DefId = defId;
        AmountOwned = amount;
        IsNew = isNew;
    }

    public string DefId { get; }

    public int AmountOwned { get; private set; }

    public bool IsNew { get; set; }

    public void IncreaseAmountOwned(int amount) => AmountOwned += amount;

    public void DecreaseAmountOwned(int amount) => AmountOwned -= amount;

    public override string ToString() => DefId + ":" + AmountOwned.ToString(CultureInfo.InvariantCulture) + ":" + (IsNew ? "True" : "False");
}
