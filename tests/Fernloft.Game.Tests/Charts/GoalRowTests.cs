/*
 * Checks how objective, powerup, pet, stat and mission rows turn cells into values, above all when
 * cells are absent, malformed or point nowhere. Most cases parse a single line with RowOf and need
 * no charts; the last test boots small tables, because species, rarity and the mission list depend
 * on other rows.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Charts;

public class GoalRowTests
{
    [Theory]
    [InlineData("Collectible&1048", "1048")]
    [InlineData("A&b&c", "b")]
    [InlineData("Collectible", null)]
    [InlineData("", null)]
    [InlineData("-1", null)]
    [InlineData("Pet&", "")]
    public void Only_the_second_piece_of_a_filter_is_kept(string cell, string? filter)
    {
        // The cell is wrapped in double quotes only when it contains an ampersand.
        var row = RowOf.Parse<ObjectiveDef>("DefID,Action,Scope,Count,FilterObjectRef", "1,35,5,5," + (cell.Contains('&', StringComparison.Ordinal) ? "\"" + cell + "\"" : cell));
        Assert.Equal((ObjectiveAction.CollectItem, ObjectiveScope.Day, 5), (row.Action, row.Scope, row.RequiredCount));
        // "A&b&c" keeps "b", and a cell without an ampersand gives null. "Pet&" has a second piece
        // that is empty, so it is kept as "" but does not count as a filter.
        Assert.Equal((filter, filter is { Length: > 0 }), (row.FilterObjectDefID, row.HasFilter()));
    }

    [Fact]
    public void Absent_columns_read_their_defaults()
    {
        var objective = RowOf.Parse<ObjectiveDef>("DefID", "1");
        // A missing column reads as -1 for numbers and "Missing" for texts; the action becomes -1
        // too, which is why it needs a cast.
        Assert.Equal(((ObjectiveAction)(-1), -1, "Missing", false), (objective.Action, objective.RequiredCount, objective.LocalizedDescriptionID, objective.HasFilter()));
        var powerup = RowOf.Parse<PowerupDef>("DefID", "2");
        Assert.Equal((-1f, -1f, -1f, -1f, "Missing"), (powerup.Duration, powerup.Var1, powerup.Var2, powerup.SpawnChance, powerup.TrackObjectPrefabName));
        var pet = RowOf.Parse<PetDef>("DefID,BundleID", "3,Fox_Ruby");
        Assert.Equal((-1, "Missing", "Pets/Fox_Ruby/Icon", PetType.Dog, PetRarity.Standard), (pet.SpawnWeight, pet.StatADefID, pet.IconPath, pet.PetType, pet.PetRarity));
        // A bad cell stops the reading there: later fields keep their initial values.
        var bad = RowOf.Parse<PetStatDef>("DefID,PetStatType,Value,LocalizationRef,Level1Cost", "4,10,lots,9,500");
        // The type before "lots" is read, but Value stays 0 and the fields after it keep "" and 0,
        // although their cells 9 and 500 are fine. These are initial values, not the -1 and
        // "Missing" of absent columns.
        Assert.Equal((PetStatType.PowerupDuration, 0f, "", 0), (bad.PetStatType, bad.Value, bad.LocalizationDefID, bad.Level1Cost));
    }

    [Theory]
    [InlineData(",", true)]
    [InlineData(",2026-06-01", true)]
    [InlineData(",2026-05-31", false)]
    [InlineData("2026-06-01 12:00,", true)]
    [InlineData("2026-06-01 12:01,", false)]
    [InlineData("2026-05-01,2026-05-31", false)]
    public void Pets_are_available_inside_their_local_date_window(string dates, bool available)
    {
        // The host supplies the clock, 2026-06-01 12:00. A start at 12:00 is already open and one
        // at 12:01 is not; a removal date of 1 June still allows the whole day, while 31 May is
        // over.
        using var host = new HeadlessHost();
        Assert.Equal(available, RowOf.Parse<PetDef>("DefID,DateAdd,DateRemove", "1," + dates).IsAvailable);
    }

    [Fact]
    public void Pets_read_species_and_rarity_rows_and_missions_skip_unreadable_rows()
    {
        var types = Rows("PetTypeChart", "DefID,Type", "1,6");
        var rarities = Rows("PetRarityChart", "DefID,Rarity", "2,3");
        var pets = Rows("PetChart", "DefID,PetTypeRef,PetRarityRef", "10,1,2", "11,9,9");
        // Row 6 has only its ID cell, fewer than the header asks for, so it is the unreadable one.
        var missions = new Table("MissionChart", "DefID,ObjectiveARef,RewardRef", ("5", "5,a,r"), ("6", "6"), ("7", "7,c,r"));
        using var host = ChartBoot.With(new DateTime(2026, 6, 1), new[] { types, rarities, pets, missions });
        Assert.Equal((PetType.Frog, PetRarity.SuperRare), (PetChartData.GetDefWithDefID("10")!.PetType, PetChartData.GetDefWithDefID("10")!.PetRarity));
        // Pet 11 points to type and rarity rows that do not exist and falls back to Dog and
        // Standard.
        Assert.Equal((PetType.Dog, PetRarity.Standard), (PetChartData.GetDefWithDefID("11")!.PetType, PetChartData.GetDefWithDefID("11")!.PetRarity));
        var list = MissionChartData.MissionList;
        // Row 6 is left out, so index 1 holds mission 7; the list is then reused, as the next
        // check shows.
        Assert.Equal(new[] { "a", "c" }, new[] { list[0].ObjectiveADefID, list[1].ObjectiveADefID });
        Assert.Same(list, MissionChartData.MissionList);
        Assert.Equal("Missing", list[0].ObjectiveCDefID);
    }
}
