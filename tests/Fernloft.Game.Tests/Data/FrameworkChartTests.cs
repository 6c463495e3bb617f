/*
 * Checks the rules that sit above plain row lookup: text fallback and formatting, language,
 * desktop overrides, level overrides by date, and links, lists and images that refer to other
 * charts. Each test writes its own tables, boots them through ChartBoot.Offline with the texts in
 * the localized database, and asks the static chart classes. Level and image answers depend on
 * host.Calendar at the moment of asking, so tests set the clock before each group of checks.
 * Language and server tier are settings outside the rows and are changed midway in the same
 * manner.
 */
using Fernloft.Game.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Data;

public class FrameworkChartTests
{
    [Fact]
    public void Texts_fall_back_to_the_system_chart_and_format()
    {
        var system = Rows("SystemLocalizationChart", "DefID,DefName,String", "2540,UI_SPLASH_NOCHARTS,No charts", "2541,Blank,");
        var texts = Rows("LocalizationChart", "DefID,String", "320,{0} of {1}", "AbC,Mixed", "21,");
        using var host = ChartBoot.Offline(false, new[] { system }, texts);
        // Id 2540 is missing from the localized chart, so the text comes from the system chart. An
        // id in neither gives -1, or the caller's own text through Get.
        Assert.Equal("No charts", LocalizationChartData.GetString("2540"));
        Assert.Equal("-1", LocalizationChartData.GetString("999"));
        Assert.Equal("fallback", LocalizationChartData.Get("999", "fallback"));
        Assert.Equal("No charts", SystemLocalizationChartData.GetString("UI_SPLASH_NOCHARTS"));
        // The fallback goes by id only, so a name that the system chart itself can resolve finds
        // nothing here.
        Assert.Equal("-1", LocalizationChartData.GetString("UI_SPLASH_NOCHARTS"));
        // The row exists but its text is empty, which is answered differently from a missing row.
        Assert.Equal("UNLOCALIZED: 2541", SystemLocalizationChartData.GetString("2541"));
        Assert.Equal("UNLOCALIZED: 21", LocalizationChartData.GetString("21"));
        Assert.Equal("3 of 10", LocalizationChartData.Format("320", 3, 10));
        // The text has two places and gets one value; the formatting error reaches the caller.
        Assert.Throws<FormatException>(() => LocalizationChartData.Format("320", 3));
        // Ids are lower-cased, both in the row and when asked for, so AbC is found and reports
        // abc.
        Assert.Equal("abc", LocalizationChartData.GetDefWithDefID("AbC")!.defID);
    }

    [Fact]
    public void The_language_picks_the_database_and_the_column()
    {
        // This table has a column per language instead of String, so the current language selects
        // the cell.
        var system = Rows("SystemLocalizationChart", "DefID,en,fr", "1,Hello,Bonjour");
        using var host = ChartBoot.Offline(false, new[] { system }, Rows("LocalizationChart", "DefID,String"));
        var settings = GlobalSettingsManager.coreInstance!;
        settings.language = "French";
        Assert.Equal("fr", LocalizationChartData.GetCurrentLanguageAbbreviation());
        Assert.Equal("charts_localized_fr", LocalizationChartData.instance!.DatabaseFilenameNoExtension);
        Assert.Equal("Bonjour", SystemLocalizationChartData.GetString("1"));
        settings.language = "English";
        // The row keeps the text it was read with under French; changing the language does not
        // read it again.
        Assert.Equal("Bonjour", SystemLocalizationChartData.GetString("1"));
        settings.language = "Japanese";
        // Japanese is not among the languages offered, so English is used, as it is for the
        // unknown abbreviation jp below.
        Assert.Equal("en", LocalizationChartData.GetCurrentLanguageAbbreviation());
        Assert.Equal("English", LocalizationChartData.GetSystemLanguageByAbbreviation("jp"));
    }

    [Fact]
    public void Desktop_overrides_need_their_column_and_cycles_keep_the_own_text()
    {
        var system = Rows("SystemLocalizationChart", "DefID,String", "1,Plain");
        // The override column forms a step from 10 to 11, a loop between 20 and 21, and a row that
        // points at itself, 30. The -1 of row 11 means no override.
        var texts = Rows(
            "LocalizationChart",
            "DefID,OverrideStandalone_,String",
            "10,11,Phone text",
            "11,-1,Desktop text",
            "20,21,Twenty",
            "21,20,Twenty-one",
            "30,30,Thirty");
        using var host = ChartBoot.Offline(false, new[] { system }, texts);
        // The system table has no override column, and its row keeps its own text.
        Assert.Equal("Plain", SystemLocalizationChartData.GetString("1"));

        // This build is no standalone one, so rows keep their own text; applied, the override column is followed.
        Assert.Equal("Phone text", LocalizationChartData.GetString("10"));
        string Overridden(string id)
        {
            var row = LocalizationChartData.GetDefWithDefID(id)!;
            // The call changes the row in place, so the text is read from the same object
            // afterwards.
            row.ApplyStandaloneOverride();
            return row.localizedString!;
        }
        Assert.Equal("Desktop text", Overridden("10"));
        Assert.Equal("Desktop text", Overridden("11"));
        // Row 21 points back at 20, yet the walk ends with the text of 21 and does not go round.
        Assert.Equal("Twenty-one", Overridden("20"));
        Assert.Equal("Thirty", Overridden("30"));
    }

    [Fact]
    public void Levels_take_the_first_available_override()
    {
        // Level 60 lists three overrides in order of preference, and its calendar 404 has no row.
        var levels = Rows(
            "LevelChart",
            "DefID,BundleID,ZeltaLevelName,LevelType,CalendarRef,LevelOverrideRefs",
            "54,Menu,Main_Menu,20,-1,-1",
            "60,Base,Town,0,404,1&2&3",
            "70,Base,Park,0,-1,3");
        // Override 1 has no bundle of its own, and override 3 is additive and bound to no
        // calendar.
        var overrides = Rows(
            "LevelOverrideChart",
            "DefID,BundleID,IsAdditive,ZeltaLevelName,MusicTrack,CalendarRefs",
            "1,,0,Winter_Town,-1,100",
            "2,Spring,0,Spring_Town,12,200",
            "3,Extra,1,Fair,-1,-1");
        var calendars = Rows("CalendarChart", "DefID,RangeStart,RangeEnd,Date", "100,2017-12-01,2017-12-31,7", "200,2018-03-01,2018-03-31,7");
        using var host = ChartBoot.Offline(false, new[] { levels, overrides, calendars }, Rows("LocalizationChart", "DefID,String"));
        var menu = LevelChartData.GetDefWithDefID(LevelDefDefines.MAIN_MENU)!;
        Assert.Equal(("Menu", "Main_Menu", ELevelType.MAIN_MENU), (menu.BundleID, menu.ZeltaLevelName, menu.levelType));
        Assert.Null(menu.AdditiveZeltaLevelName);
        Assert.Null(menu.MusicTrackID);

        var town = LevelChartData.GetDefWithDefID("60")!;
        // A calendar reference that finds no row does not make the level unavailable.
        Assert.True(town.IsAvailable);
        host.Calendar.UtcNow = new DateTime(2017, 12, 10, 0, 0, 0, DateTimeKind.Utc);
        // On 10 December override 1 is the first that is available. Its empty bundle leaves Base
        // in place, and its music -1 reads as null.
        Assert.Equal(("Base", "Winter_Town", null), (town.BundleID, town.ZeltaLevelName, town.MusicTrackID));
        host.Calendar.UtcNow = new DateTime(2018, 3, 10, 0, 0, 0, DateTimeKind.Utc);
        // In March override 1 is out of season, so 2 is taken. Override 3 is available too but
        // stands later in the list.
        Assert.Equal(("Spring", "Spring_Town", "12"), (town.BundleID, town.ZeltaLevelName, town.MusicTrackID));

        var park = LevelChartData.GetDefWithDefID("70")!;
        // An additive override leaves the level's own bundle and name alone and fills the additive
        // pair instead.
        Assert.Equal(("Base", "Park", "Fair", "Extra"), (park.BundleID, park.ZeltaLevelName, park.AdditiveZeltaLevelName, park.AdditiveBundleID));
        // The search reads the whole chart, which makes the rows anew.
        Assert.Equal("60", LevelChartData.GetLevelDefWithZeltaLevelName("Winter_Town")!.defID);
        Assert.Equal("70", LevelChartData.GetLevelDefWithZeltaLevelName("Park")!.defID);
        Assert.Null(LevelChartData.GetLevelDefWithZeltaLevelName("park"));
    }

    [Fact]
    public void Links_lists_and_images_read_their_rows()
    {
        var urls = Rows("URLChart", "DefID,Dev,Stage,Prod", "42,d,s,p");
        var lists = Rows("ListChart", "DefID,Refs", "1,Localization&10&11&12", "2,BundleID&1&9&1");
        var paths = Rows("BundleIDChart", "DefID,Path", "1,a/b");
        var images = Rows("ImageChart", "DefID,BundleID,CalendarRefArray", "1,,100", "2,Icons/Coin,100", "3,,-1");
        var calendars = Rows("CalendarChart", "DefID,RangeStart,RangeEnd,Date", "100,2017-12-01,2017-12-31,7");
        var texts = Rows("LocalizationChart", "DefID,String", "10,Ten", "11,Eleven");
        using var host = ChartBoot.Offline(false, new[] { urls, lists, paths, images, calendars }, texts);
        CoreGlobalSettingsManager.ServerTier = ServerTier.PROD;
        // The tier is read at each call, so the same row answers p, s and d as the setting
        // changes.
        Assert.Equal("p", URLChartData.GetUrlForCurrTierWithDefID("42"));
        CoreGlobalSettingsManager.ServerTier = ServerTier.STAGE;
        Assert.Equal("s", URLChartData.GetUrlForCurrTierWithDefID("42"));
        CoreGlobalSettingsManager.ServerTier = ServerTier.DEV;
        Assert.Equal("d", URLChartData.GetUrlForCurrTierWithDefID("42"));
        // An unknown id gives an empty text, not null.
        Assert.Equal("", URLChartData.GetUrlForCurrTierWithDefID("43"));

        // Id 12 has no text and keeps its place as -1, so the positions match the ids of the list.
        Assert.Equal(new[] { "Ten", "Eleven", "-1" }, ListChartData.GetLocalizedStringsFromListWithDefID("1"));
        Assert.Empty(ListChartData.GetLocalizedStringsFromListWithDefID("3"));
        Assert.Null(ListChartData.GetListWithDefID("3"));
        var found = ListChartData.GetGenericListWithDefID(static id => BundleIDChartData.GetDefWithDefID(id), "2");
        // The ids are 1, 9 and 1: here the missing 9 is dropped, while the repeated 1 counts
        // twice.
        Assert.Equal(2, found.Count);

        var reader = RowOf.Parse<BaseDef>("DefID,Ids,Dynamic,Cleared", "1,1&9,BundleID&9&1,-1");
        var listed = reader.LoadGenericDefList<BundleIDDef>("BundleID", "Ids");
        // This loader keeps a null where a row is missing, so callers must check each entry.
        Assert.Equal(new[] { "a/b", null }, listed.Select(r => r?.path));
        // The dynamic form takes the chart name from the first part of the cell, where the call
        // above is told it.
        Assert.Equal(new[] { null, "a/b" }, reader.LoadGenericDynamicDefList<BundleIDDef>("Dynamic")!.Select(r => r?.path));
        // A cell of -1 gives null, while an absent column gives an empty list.
        Assert.Null(reader.LoadGenericDynamicDefList<BundleIDDef>("Cleared"));
        Assert.Empty(reader.LoadGenericDynamicDefList<BundleIDDef>("Absent")!);

        host.Calendar.UtcNow = new DateTime(2018, 1, 5, 0, 0, 0, DateTimeKind.Utc);
        // Images 1 and 2 share a calendar that ended in December. Only image 1, which has no
        // bundle id, is held to it; image 3 has no calendar at all.
        Assert.False(ImageChartData.GetDefWithDefID("1")!.isAvailable);
        Assert.True(ImageChartData.GetDefWithDefID("2")!.isAvailable);
        Assert.True(ImageChartData.GetDefWithDefID("3")!.isAvailable);
        // The full id is lower-cased and has a slash at both ends.
        Assert.Equal("/icons/coin/", ImageChartData.GetDefWithDefID("2")!.fullBundleID);
        host.Calendar.UtcNow = new DateTime(2017, 12, 5, 0, 0, 0, DateTimeKind.Utc);
        Assert.True(ImageChartData.GetDefWithDefID("1")!.isAvailable);
    }
}
