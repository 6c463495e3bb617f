/*
 * Checks how one chart line becomes a typed row and what some row types work out from their cells,
 * with no database involved. Except for the gendered texts, which are built directly, the rows
 * come from RowOf.Parse, given a header and one line. Calendar rows compare themselves with the
 * host's clock when asked, so that test moves the clock and asks the same rows again.
 */
using Fernloft.Game.Data;

namespace Fernloft.Game.Tests.Data;

public class ChartRowTests
{
    [Fact]
    public void A_bad_global_cell_stops_the_row_there()
    {
        // Cells are read in turn and the empty Int ends the reading. DefID is already set by then,
        // while Float and String keep their defaults although their cells are good.
        var row = RowOf.Parse<GlobalDef>("DefID,Int,Float,String,Bool", "5,,0.5,x,1");
        Assert.Equal("5", row.defID);
        Assert.Equal(0f, row.floatValue);
        Assert.Null(row.stringValue);
        // Only the Int cell differs from the line above, so that cell alone caused the loss.
        var whole = RowOf.Parse<GlobalDef>("DefID,Int,Float,String,Bool", "5,3,0.5,x,1");
        Assert.Equal((3, 0.5f, "x", true), (whole.intValue, whole.floatValue, whole.stringValue, whole.boolValue));
    }

    /// <summary>
    /// The cell is quoted because it holds commas. Two numbers instead of three give zero for the
    /// whole vector, while an unreadable part gives zero only in its place: 1,x,3 becomes 1, 0, 3.
    /// </summary>
    [Theory]
    [InlineData("\"1.5,2,0.5\"", 1.5f, 2f, 0.5f)]
    [InlineData("\"1,2\"", 0f, 0f, 0f)]
    [InlineData("\"1,x,3\"", 1f, 0f, 3f)]
    public void A_pet_base_reads_its_shadow_scale_as_three_numbers(string cell, float x, float y, float z)
    {
        var row = RowOf.Parse<PetBaseDef>("DefID,BundleID,ShadowScale", "329,-1," + cell);
        Assert.Equal(new System.Numerics.Vector3(x, y, z), row.ShadowScale);
    }

    [Fact]
    public void A_pet_base_without_a_shadow_scale_has_none_rather_than_the_unit_scale()
        => Assert.Equal(System.Numerics.Vector3.Zero, RowOf.Parse<PetBaseDef>("DefID,BundleID", "329,-1").ShadowScale);

    [Fact]
    public void List_rows_move_the_chart_name_out_of_their_refs()
    {
        // The first part of Refs names the chart and moves to refsChart, so refs keeps the ids 334
        // and 335 alone.
        var list = RowOf.Parse<ListDef>("DefID,Refs,Strings", "1,Pet&334&335,a|b");
        Assert.Equal("Pet", list.refsChart);
        Assert.Equal(new[] { "334", "335" }, list.refs);
        Assert.Equal(new[] { "a", "b" }, list.strings);
        // A cell of -1 goes the same way: it ends up as the chart name and leaves refs empty. The
        // absent Strings column stays null, so callers must expect both forms.
        var empty = RowOf.Parse<ListDef>("DefID,Refs", "2,-1");
        Assert.Empty(empty.refs);
        Assert.Equal("-1", empty.refsChart);
        Assert.Null(empty.strings);
    }

    [Fact]
    public void Gendered_texts_split_at_the_dollar_sign()
    {
        LocalizationDef Text(string s) => new() { localizedString = s, defID = "9" };
        // The male form stands before the dollar sign and the female form after it.
        Assert.Equal(("Princess", "Prince", false), (Text("Prince$Princess").GetAsMaleOrFemale(true), Text("Prince$Princess").GetAsMaleOrFemale(false), Text("Prince$Princess").IsFemale));
        // A lone f after the sign marks the text as female; an empty ending does not.
        Assert.True(Text("Lily$f").IsFemale);
        Assert.False(Text("Lily$").IsFemale);
        Assert.Equal("Solo", Text("Solo").GetAsMaleOrFemale(true));
        // Empty text and -1 both count as untranslated, and the answer then names the row's id.
        Assert.Equal("UNLOCALIZED: 9", Text("").GetLocalizedStringWithLanguage(null));
        Assert.Equal("UNLOCALIZED: 9", Text("-1").GetLocalizedStringWithLanguage(null));
    }

    [Fact]
    public void Calendars_follow_utc_days_and_ranges()
    {
        using var host = new HeadlessHost();
        var range = RowOf.Parse<CalendarDef>("DefID,RangeStart,RangeEnd,Date", "1,2017-12-01,2017-12-24,7");
        // Empty range cells leave that side open. Date 7 sets no weekday limit in these rows,
        // while 6 below limits the row to Sundays.
        var open = RowOf.Parse<CalendarDef>("DefID,RangeStart,RangeEnd,Date", "2,,,7");
        var untilEnd = RowOf.Parse<CalendarDef>("DefID,RangeStart,RangeEnd,Date", "3,,2017-12-24,7");
        var sunday = RowOf.Parse<CalendarDef>("DefID,RangeStart,RangeEnd,Date", "4,,,6");
        // Without a Date cell the row is not available at all, unlike the open row, which lacks
        // only its range.
        var absent = RowOf.Parse<CalendarDef>("DefID", "5");

        void At(int day, int hour, int minute = 0) => host.Calendar.UtcNow = new DateTime(2017, 12, day, hour, minute, 0, DateTimeKind.Utc);

        At(1, 0);
        Assert.True(range.IsAvailable && open.IsAvailable && untilEnd.IsAvailable);
        // The end day counts in full: the range still holds at 23:59 on the 24th and is over at
        // 00:00 on the 25th.
        At(24, 23, 59);
        Assert.True(range.IsAvailable && untilEnd.IsAvailable);
        Assert.False(range.IsAvailableTomorrow);
        At(25, 0);
        Assert.False(range.IsAvailable || untilEnd.IsAvailable);
        Assert.True(open.IsAvailable && open.IsAvailableTomorrow);

        At(23, 12); // a Saturday
        Assert.False(sunday.IsAvailable);
        // Tomorrow is the 24th, a Sunday, so the answer is already true on the Saturday.
        Assert.True(sunday.IsAvailableTomorrow);
        At(24, 12);
        Assert.True(sunday.IsAvailable);
        Assert.False(absent.IsAvailable || absent.IsAvailableTomorrow);
    }
}
