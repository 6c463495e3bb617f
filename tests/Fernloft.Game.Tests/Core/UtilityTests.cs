/*
 * Pins down the results of the date, number, text, random, enumeration and type-lookup helpers,
 * often by comparing an array of expected values with an array of calls in the same order. A
 * HeadlessHost is created only for the tests that need a set clock and time zone or seeded random
 * draws. Tests that depend on the culture set it themselves and restore it in a finally block, so
 * that it does not leak into later tests.
 */
using System.Globalization;
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Core;

public class UtilityTests
{
    [Fact]
    public void Windows_and_weekdays()
    {
        var sunday = new DateTime(2026, 12, 27, 10, 0, 0, DateTimeKind.Utc);
        // The start counts and the end does not, so a window with equal bounds is empty.
        Assert.False(CoreDateUtils.IsDateInRange(5, 5, 5));
        Assert.True(CoreDateUtils.IsDateInRange(5, 5, 6));
        Assert.True(CoreDateUtils.IsSameDay(sunday, CalendarDef.EDate.SUNDAY));
        // EVERYDAY converts to Sunday just below, yet it must not count as the same day as a
        // Sunday.
        Assert.False(CoreDateUtils.IsSameDay(sunday, CalendarDef.EDate.EVERYDAY));
        Assert.Equal(DayOfWeek.Sunday, CoreDateUtils.EDateToDayOfWeek(CalendarDef.EDate.EVERYDAY));
        // The target's own weekday is 0 days away, not 7; Sunday to Saturday is 6, and Saturday to
        // Sunday wraps to 1.
        Assert.Equal(new[] { 0, 6, 1 }, new[]
        {
            CoreDateUtils.GetDaysUntilDayOfWeek(sunday, DayOfWeek.Sunday),
            CoreDateUtils.GetDaysUntilDayOfWeek(sunday, DayOfWeek.Saturday),
            CoreDateUtils.GetDaysUntilDayOfWeek(sunday.AddDays(-1), DayOfWeek.Sunday),
        });
        Assert.Equal(new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc), CoreDateUtils.FromUnixTimestampUtc(0));
        Assert.Equal(1500, CoreDateUtils.ToUnixTimestamp(CoreDateUtils.FromUnixTimestampUtc(1500)));
    }

    [Fact]
    public void Utc_and_local_days_differ_for_a_player_west_of_utc()
    {
        using var host = new HeadlessHost();
        // Half past midnight on Monday in UTC is 19:30 on Sunday at UTC-5. CoreDateUtils answers
        // by UTC and DateUtils by the local zone; DateToInt packs the local day as year * 10000 +
        // month * 100 + day.
        host.Calendar.UtcNow = new DateTime(2026, 12, 28, 0, 30, 0, DateTimeKind.Utc);
        host.Calendar.LocalZone = TimeZoneInfo.CreateCustomTimeZone("west", TimeSpan.FromHours(-5), "west", "west");
        Assert.True(CoreDateUtils.IsToday(CalendarDef.EDate.MONDAY));
        Assert.True(DateUtils.IsToday(CalendarDef.EDate.SUNDAY));
        Assert.Equal(20261227, DateUtils.DateToInt());
    }

    [Fact]
    public void Numbers_sizes_and_ordinals()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(new[] { "0", "0", "1,234.5", ".25", "12,345,678" }, new[]
            {
                SharedUtils.FormatNumber(0f), SharedUtils.FormatNumber(-5), SharedUtils.FormatNumber(1234.5f),
                SharedUtils.FormatNumber(0.25f), SharedUtils.FormatNumber(12345678),
            });
            Assert.Equal("1.50 mb", CoreSharedUtils.FormatBytesToMegaBytes(1572864L));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        // Units are cut, not rounded: 1048575 / 1024 is 1023.999 and gives 1023. -1 gives what the
        // unsigned 4294967295 would, 3.99 units of 2^30.
        Assert.Equal(new[] { "BY 1023", "KB 1", "KB 1023", "GB 3" }, new[] { SharedUtils.GetSize(1023), SharedUtils.GetSize(1024), SharedUtils.GetSize(1048575), SharedUtils.GetSize(-1) });
        // 11 to 13 take "th", also at the end of 112, and a minus sign does not affect the ending.
        Assert.Equal(new[] { "11th", "12th", "13th", "21st", "112th", "-2nd" }, new[] { 11, 12, 13, 21, 112, -2 }.Select(SharedUtils.Ordinal));
        Assert.Equal(new HashSet<int> { 1, 3 }, SharedUtils.StringToIntSet("3,1,3", ','));
        Assert.Throws<FormatException>(() => SharedUtils.StringToIntSet("1,,2", ','));
        Assert.Equal(new[] { 1, 2, 3, 4, 63 }, SharedUtils.GetPersistentEmoteIndicesFromInt(SharedUtils.GetIntFromPersistentEmoteIndices(new[] { 1, 2, 3, 4, 63 })));
        Assert.Equal(new[] { 0f, 25f, 100f }, new[] { 0f, 0.25f, 1f }.Select(p => CoreSharedUtils.GetValueFromPercentage(p, 0, 100)));
        Assert.Equal(5f, CoreSharedUtils.Map(0.5f, 0, 1, 0, 10));
        // -3 % 2 is -1 in C#, so a comparison with 1 would miss negative odd numbers.
        Assert.True(SharedUtils.IsOdd(-3));
        Assert.Equal("FF", NumUtil.ToHex(255));
        // Sixteen F digits fill 64 bits and read as two's complement -1, without an overflow
        // error.
        Assert.Equal(-1, NumUtil.FromHex("FFFFFFFFFFFFFFFF"));
    }

    [Fact]
    public void Lower_casing_ignores_the_culture()
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("tr-TR");
        try
        {
            Assert.Equal("idle_pets", CoreSharedUtils.FastToLower("IDLE_PETS"));
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
        Assert.True(CoreSharedUtils.CaseInsensitiveContains("Head_jnt", ""));
    }

    [Fact]
    public void Weighted_picks_skip_zero_weights_and_never_answer_nothing_from_a_full_list()
    {
        // The fixed seed makes the draws repeatable. Weights 1, 0 and 3 give "a" a share of 1/4,
        // hence the bounds around 0.25.
        using var host = new HeadlessHost(seed: 3);
        var list = new List<(string Value, float Weight)> { ("a", 1f), ("b", 0f), ("c", 3f) };
        var counts = new Dictionary<string, int> { ["a"] = 0, ["b"] = 0, ["c"] = 0 };
        for (var i = 0; i < 40_000; i++)
        {
            counts[list.WeightedRandom()!]++;
        }
        Assert.Equal(0, counts["b"]);
        Assert.InRange(counts["a"] / 40_000.0, 0.23, 0.27);

        var zeroFirst = new List<(string Value, float Weight)> { ("zero", 0f), ("one", 1f) };
        for (var i = 0; i < 2_000; i++)
        {
            Assert.Equal("one", zeroFirst.WeightedRandom());
        }
        // With a total weight of zero the first entry is returned; an empty list gives null.
        Assert.Equal("first", new List<(string Value, float Weight)> { ("first", 0f), ("second", 0f) }.WeightedRandom());
        Assert.Null(new List<(string Value, float Weight)>().WeightedRandom());

        // Randomize(0, 3) favours 0, which takes about 0.4 of the draws instead of an even 0.25.
        // The fifth slot is there to catch a result of 4.
        var ints = new int[5];
        for (var i = 0; i < 50_000; i++)
        {
            ints[SharedUtils.Randomize(0, 3)]++;
        }
        Assert.InRange(ints[0] / 50_000.0, 0.38, 0.42);
        Assert.Equal(0, ints[4]);
    }

    /// <summary>
    /// The gaps between the values keep a value and its position apart: Earth is 5 at index 1.
    /// </summary>
    private enum Material
    {
        None = 0,
        Earth = 5,
        Stone = 10,
    }

    [Fact]
    public void Enumeration_positions()
    {
        Assert.Equal(1, SharedUtils.EnumValueToIndex(Material.Earth));
        Assert.Equal(-1, SharedUtils.EnumValueToIndex((Material)7));
        Assert.Equal(Material.Stone, SharedUtils.EnumIndexToValue(2, Material.None));
        Assert.Equal(Material.None, SharedUtils.EnumIndexToValue(3, Material.None));
    }

    [Fact]
    public void Types_by_full_name_from_the_game_and_the_platform()
    {
        Assert.Equal(typeof(SplashError), CoreSharedUtils.GetType("Fernloft.Game.Core.SplashError"));
        Assert.Equal(typeof(Guid), CoreSharedUtils.GetType("System.Guid"));
        // An unknown name gives null instead of an exception, with or without a namespace.
        Assert.Null(CoreSharedUtils.GetType("Nowhere.Thing"));
        Assert.Null(CoreSharedUtils.GetType("NoSuchType"));
    }
}
