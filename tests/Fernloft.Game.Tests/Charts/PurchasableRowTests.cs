/*
 * Checks the store side of lure and vehicle rows: availability by date and platform, pack columns,
 * sales, names and descriptions. The date and pack tests parse single lines, while the sales test
 * boots linked calendar, lure, vehicle and text tables, since those answers need lookups in other
 * charts. Time comes from the host, so a host must exist before a date property is read.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Charts;

public class PurchasableRowTests
{
    private const string DateHeader = "DefID,DateAdd,DateRemove,SpecificOS";

    // The host's clock reads 2026-06-01 12:00, local time equal to UTC.
    public static TheoryData<string, bool, bool, bool, bool, int> Windows => new()
    {
        // line, available, released, new, leaving soon, days until it leaves
        { "1,,,0", true, true, false, false, -999 },
        { "2,,2026-06-01,0", true, false, false, true, 0 },
        { "3,,2026-05-31,0", false, false, false, true, 0 },
        { "4,,2026-05-30,0", false, false, false, false, -1 },
        { "5,2026-06-02,,0", false, false, true, false, -999 },
        { "6,2026-06-01 12:00,,0", true, true, true, false, -999 },
        { "7,2026-05-25,,0", true, true, true, false, -999 },
        { "8,2026-05-24,,0", true, true, false, false, -999 },
        { "9,2026-05-01,2026-07-01,0", true, false, false, false, 30 },
        { "10,,,1", false, false, false, false, -999 },
        { "11,,,2", true, true, false, false, -999 },
        { "12,,,-1", true, true, false, false, -999 },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Dates_decide_availability_newness_and_leaving(string line, bool available, bool released, bool isNew, bool leaving, int days)
    {
        using var host = new HeadlessHost();
        var row = RowOf.Parse<LureDef>(DateHeader, line);
        // Days fit counting to the end of the removal day and cutting towards zero: at noon on 1
        // June, 1 June leaves 0.5 days and 31 May -0.5, both 0, while 30 May gives -1.5, so -1.
        // Leaving soon can therefore hold for an item already gone. Without a removal date the
        // result is -999. A start on 25 May, 7.5 days ago, is still new and 24 May is not; a
        // future start counts as new before it can be bought.
        Assert.Equal((available, released, isNew, leaving, days), (row.IsAvailableToBuy, row.WasReleased, row.IsNew, row.IsLeavingSoon, row.DaysUntilLeavesStore));
    }

    [Fact]
    public void Pack_columns_are_read_only_for_rows_that_allow_packs()
    {
        const string header = "DefID,AllowBundle,BundleQuantity,BundleCost,BundleImageRef,BundleLocalizedName,SpecificOS,StoreCurrencyType";
        var pack = RowOf.Parse<LureDef>(header, "1,1,5,600,845,12,-1,10");
        // Same pack cells as above but with AllowBundle 0: they are ignored, and the fields keep 0
        // and "" instead of the -1 and "Missing" that an absent column gives.
        var single = RowOf.Parse<LureDef>(header, "2,0,5,600,845,12,1,0");
        Assert.Equal((5, 600, "845", "12", SpecificOS.None, true), (pack.BundleQuantity, pack.BundleCost, pack.BundleIconDefID, pack.BundleLocalizedNameID, pack.specificOS, pack.IsPremium));
        Assert.Equal((0, 0, "", "", SpecificOS.iOS, false), (single.BundleQuantity, single.BundleCost, single.BundleIconDefID, single.BundleLocalizedNameID, single.specificOS, single.IsPremium));
        // With only an ID, the missing bundle name even ends up in the path as "Vehicles/Missing".
        var absent = RowOf.Parse<VehicleDef>("DefID", "3");
        Assert.Equal((-1, -1, "Missing", SpecificOS.None, "Vehicles/Missing"), (absent.GetCost(), absent.ExtraStartSpeed, absent.IconDefID, absent.specificOS, absent.PrefabPath));
    }

    [Fact]
    public void Sales_names_and_descriptions_follow_their_rows()
    {
        // Lure 1 refers to this calendar row, lure 2 to row 9, which does not exist, and lure 3 to
        // none.
        var calendar = Rows("CalendarChart", "DefID,Date", "1,8");
        var lures = Rows(
            "LureChart",
            "DefID,LocalizedName,LocalizedDescription,StoreCost,SaleCalendarRef,AllowBundle,BundleLocalizedName,StoreStatus",
            "1,10,11,200,1,1,-1,20",
            "2,-1,99,200,9,1,12,20",
            "3,10,-1,200,-1,0,12,10");
        var vehicles = Rows("VehicleChart", "DefID,LocalizedDescription,ExtraStartSpeed,Shield,BundleID", "5,13,3,2,Jet/Bike", "6,14,3,2,x");
        var texts = Rows("LocalizationChart", "DefID,String", "10,Ten", "11,Eleven", "12,Pack", "13,+{0} speed and {1} shield", "14,Fast {2}");
        using var host = ChartBoot.With(new DateTime(2026, 6, 1), new[] { calendar, lures, vehicles }, texts);

        var sale = LureChartData.GetDefWithDefID("1")!;
        // The table has no sale price column, so the running sale yields that column's default of
        // -1 and not the normal 200. The sale also overrides the row's own status.
        Assert.Equal((true, -1, PurchasableDefStatus.OnSale), (sale.IsOnSale, sale.GetCost(), sale.GetStoreStatus()));
        Assert.Equal(("Ten", "Missing Name String", "Eleven"), (sale.GetLocalizedName(false), sale.GetLocalizedName(true), sale.GetLocalizedDescription()));

        var unknownCalendar = LureChartData.GetDefWithDefID("2")!;
        // An unknown calendar simply means no sale, so the normal cost and the row's own status,
        // 20 for New, apply.
        Assert.Equal((false, 200, PurchasableDefStatus.New), (unknownCalendar.IsOnSale, unknownCalendar.GetCost(), unknownCalendar.GetStoreStatus()));
        Assert.Equal(("Missing Name String", "Pack", "Missing Description String"), (unknownCalendar.GetLocalizedName(false), unknownCalendar.GetLocalizedName(true), unknownCalendar.GetLocalizedDescription()));

        var noPacks = LureChartData.GetDefWithDefID("3")!;
        // Asking for the pack name gives the single name "Ten", although the row names text 12,
        // because pack columns are not read when packs are not allowed.
        Assert.Equal(("Ten", "Missing Description String", false), (noPacks.GetLocalizedName(true), noPacks.GetLocalizedDescription(), noPacks.IsOnSale));

        var vehicle = VehicleChartData.GetDefWithDefID("5")!;
        // The full bundle ID is lower-cased and enclosed in slashes, whereas the prefab path keeps
        // the case of the cell.
        Assert.Equal(("+3 speed and 2 shield", "Vehicles/Jet/Bike", "/jet/bike/"), (vehicle.GetLocalizedDescription(), vehicle.PrefabPath, vehicle.fullBundleID));
        // Only values for {0} and {1} are supplied, so {2} cannot be formatted and the raw text is
        // returned.
        Assert.Equal("Fast {2}", VehicleChartData.GetDefWithDefID("6")!.GetLocalizedDescription());
        // That one formatting failure is recorded as swallowed; a second entry would mean that
        // another lookup in this test had failed quietly.
        Assert.Single(Log.TakeSwallowed());
    }
}
