/*
 * Decides whether a calendar row applies at a given moment. LoadEntry stores the day kind and the
 * range bounds in ticks, and both availability properties pass a time to AvailableAt, which looks
 * at the bounds only for RANGE rows.
 */
using Fernloft.Game.Core;

namespace Fernloft.Game.Data;

public sealed partial class CalendarDef : BaseDef
{
    public EDate dateType;
    private long _rangeStart;
    private long _rangeEnd;

    public long RangeStart => _rangeStart;

    public long RangeEnd => _rangeEnd;

    public override void LoadEntry()
    {
        base.LoadEntry();
        _rangeStart = LoadDate("RangeStart");
        _rangeEnd = LoadDate("RangeEnd");
        // An end of 10 May 00:00 becomes 11 May 00:00, so with no start AvailableAt still accepts
        // 10 May 23:59. Zero or less is left alone because AvailableAt reads it as no end.
        if (_rangeEnd > 0)
        {
            // The end date counts as a whole day.
            _rangeEnd += TimeSpan.TicksPerDay;
        }
        dateType = (EDate)LoadInt("Date");
    }

    /// <summary>Whether the row's day or range holds now (UTC; chart dates carry no zone).</summary>
    public bool IsAvailable => AvailableAt(CoreDateUtils.Now);

    public bool IsAvailableTomorrow => AvailableAt(CoreDateUtils.Now.AddTicks(TimeSpan.TicksPerDay));

    private bool AvailableAt(DateTime when)
    {
        if (dateType == EDate.EVERYDAY)
        {
            return true;
        }
        if (dateType != EDate.RANGE)
        {
            return CoreDateUtils.IsSameDay(when, dateType);
        }
        var now = when.Ticks;
        if (_rangeStart <= 0 && _rangeEnd <= 0)
        {
            return true;
        }
        if (_rangeStart <= 0)
        {
            return now < _rangeEnd;
        }
        if (_rangeEnd <= 0)
        {
            return now >= _rangeStart;
        }
        return CoreDateUtils.IsDateInRange(now, _rangeStart, _rangeEnd);
    }
}
