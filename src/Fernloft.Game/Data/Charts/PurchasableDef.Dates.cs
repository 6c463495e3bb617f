using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public partial class PurchasableDef
{
    private const int NoRemoveDate = -999;

    /// <summary>Whole days (toward zero) since the item entered the shop are 0 to 7.</summary>
    public bool IsNew
    {
        get
        {
            if (_dateAdd <= 0)
            {
                return false;
            }
            var days = (int)((DateUtils.CurrentTimeTicks - _dateAdd) / (double)TimeSpan.TicksPerDay);
            return days is >= 0 and <= 7;
        }
    }

    /// <summary>Whole days (toward zero) until the stored end; -999 without one.</summary>
    public int DaysUntilLeavesStore
        => _dateRemove <= 0 ? NoRemoveDate : (int)((_dateRemove - DateUtils.CurrentTimeTicks) / (double)TimeSpan.TicksPerDay);

    public bool IsLeavingSoon => _dateRemove > 0 && DaysUntilLeavesStore is >= 0 and <= 7;

    /// <summary>Never on iOS-only rows; otherwise inside the local date window, open ends allowed.</summary>
    public bool IsAvailableToBuy
    {
        get
        {
            if (specificOS == SpecificOS.iOS)
            {
                return false;
            }
            return InWindow(_dateAdd, _dateRemove);
        }
    }

    /// <summary>False for iOS-only rows and for every row with an end date; otherwise from the add date on.</summary>
    public bool WasReleased
    {
        get
        {
            if (specificOS == SpecificOS.iOS)
            {
                return false;
            }
            if (_dateAdd <= 0 && _dateRemove <= 0)
            {
                return true;
            }
            return _dateRemove <= 0 && DateUtils.CurrentTimeTicks >= _dateAdd;
        }
    }

    /// <summary>Whether now (local) lies in [add, remove), a date of 0 or less leaving that end open.</summary>
    internal static bool InWindow(long inDateAdd, long inDateRemove)
    {
        if (inDateAdd <= 0 && inDateRemove <= 0)
        {
            return true;
        }
        var now = DateUtils.CurrentTimeTicks;
        if (inDateAdd <= 0)
        {
            return now < inDateRemove;
        }
        if (inDateRemove <= 0)
        {
            return now >= inDateAdd;
        }
        return DateUtils.IsDateInRange(now, inDateAdd, inDateRemove);
    }
}
