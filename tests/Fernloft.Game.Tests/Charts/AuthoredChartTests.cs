/*
 * Guards the authored game content against broken references, missing texts and bad numbers. Three
 * tests boot the game's charts over the databases that BuiltCharts builds once per run, then query
 * the static chart classes; the fourth reads the source tables directly through ChartSource,
 * before any build. AllRows pins the row count of a chart and Readable checks that a text ID leads
 * to real text. The chart classes work from static instances, so the host must be booted before a
 * lookup and kept alive until the last one.
 */
using System.Reflection;
using Fernloft.Content.Build;
using Fernloft.Game.Data;
using Fernloft.Game.Tests.Data;

namespace Fernloft.Game.Tests.Charts;

/// <summary>The authored content read back through the game's own chart classes over the built databases.</summary>
public class AuthoredChartTests
{
    [Fact]
    public void Every_game_row_parses_and_its_references_resolve()
    {
        using var host = ChartBoot.Built(BuiltCharts.Folder);
        // The counts are exact, so adding or removing a content row means changing the number
        // here. For pets, 100 is ten species with ten pets each.
        var pets = AllRows<PetDef, PetChartData>(100);
        var stats = AllRows<PetStatDef, PetStatChartData>(17);
        var lures = AllRows<LureDef, LureChartData>(10);
        var vehicles = AllRows<VehicleDef, VehicleChartData>(8);
        var outfits = AllRows<TozzleOutfitDef, TozzleOutfitChartData>(12);
        var strollers = AllRows<TozzleStrollerDef, TozzleStrollerChartData>(4);
        var powerups = AllRows<PowerupDef, PowerupChartData>(6);
        AllRows<CollectibleDef, CollectibleChartData>(17);
        AllRows<PetTypeDef, PetTypeChartData>(10);
        AllRows<PetRarityDef, PetRarityChartData>(4);
        var rewards = AllRows<RewardDef, RewardChartData>(65);
        var objectives = AllRows<ObjectiveDef, ObjectiveChartData>(118);
        var missions = AllRows<MissionDef, MissionChartData>(60);
        var achievements = AllRows<AchievementDef, AchievementChartData>(19);
        AllRows<NotificationDef, NotificationChartData>(2);

        // Indexed by the numeric values of PetType and PetRarity, so these must stay within 0 to 9
        // and 0 to 3; a value outside throws here instead of failing an assertion.
        var perSpecies = new int[10, 4];
        var bundles = new HashSet<string>();
        foreach (var pet in pets)
        {
            // A pet whose references do not resolve still reads as Dog and Standard, so the IDs
            // are checked before the enum values are counted.
            Assert.True(PetTypeChartData.HasDefWithDefID(pet.PetTypeDefID) && PetRarityChartData.HasDefWithDefID(pet.PetRarityDefID), pet.defID);
            perSpecies[(int)pet.PetType, (int)pet.PetRarity]++;
            // Add returns false for a duplicate, which makes this a uniqueness check on bundle
            // IDs.
            Assert.True(bundles.Add(pet.bundleID));
            // The bundle ID has to start with the species name and an underscore, as in
            // Dog_Sparky.
            Assert.StartsWith(pet.PetType + "_", pet.bundleID, StringComparison.Ordinal);
            Assert.True(pet.SpawnWeight > 0 && pet.IsAvailable);
            foreach (var text in new[] { pet.LocalizationDefID, pet.BioLocalizationDefID, pet.InfoALocalizationDefID, pet.InfoBLocalizationDefID })
            {
                Readable(text);
            }
            Assert.True(PetStatChartData.HasDefWithDefID(pet.StatADefID) && PetStatChartData.HasDefWithDefID(pet.StatBDefID));
            // The third stat is optional: "-1" means none, and anything else must name a stat row.
            Assert.True(pet.StatCDefID == "-1" || PetStatChartData.HasDefWithDefID(pet.StatCDefID));
        }
        for (var s = 0; s < 10; s++)
        {
            // Five, two, two and one pets by rising rarity value make ten per species, which over
            // ten species accounts for the 100 rows.
            Assert.Equal(new[] { 5, 2, 2, 1 }, new[] { perSpecies[s, 0], perSpecies[s, 1], perSpecies[s, 2], perSpecies[s, 3] });
        }
        var starter = PetChartData.GetDefWithDefID(PetDefDefines.DOG_SPARKY)!;
        // Pins the starter's ID as well as its path, which is "Pets/", the bundle ID and
        // "/Prefab".
        Assert.Equal(("334", "Pets/Dog_Sparky/Prefab", PetType.Dog), (starter.defID, starter.PrefabPath, starter.PetType));
        Assert.Equal("Sparky", LocalizationChartData.GetString(starter.LocalizationDefID));

        foreach (var stat in stats)
        {
            Readable(stat.LocalizationDefID);
            Assert.True(stat.Level1Cost > 0 && stat.Level1Cost < stat.Level2Cost && stat.Level3Cost < stat.Level4Cost, stat.defName);
            // Comparing two booleans works as "if and only if": a lure drop chance stat must name
            // an existing lure, and any other stat must not resolve to one. The next line does the
            // same for powerups.
            Assert.Equal(stat.PetStatType == PetStatType.LureDropChance, LureChartData.HasDefWithDefID(stat.LureDefID));
            Assert.Equal(stat.PetStatType is PetStatType.PowerupDuration or PetStatType.PowerupDropChance, PowerupChartData.HasDefWithDefID(stat.PowerupDefID));
        }
        // The spawn chances must add up to exactly 100, with no tolerance, so raising one
        // powerup's chance means lowering another's. Sum also checks the powerups one by one.
        Assert.Equal(100f, Sum(powerups));
        foreach (var lure in lures)
        {
            // The pack of five must cost less than five singles: a lure at 150 needs a pack price
            // below 750.
            Assert.True(lure.AllowBundle && lure.BundleQuantity == 5 && lure.BundleCost < 5 * lure.GetCost());
            Assert.NotEqual(lure.GetLocalizedName(false), lure.GetLocalizedName(true));
            Readable(lure.LocalizedDescriptionID);
        }
        foreach (var vehicle in vehicles)
        {
            var description = vehicle.GetLocalizedDescription();
            // The start speed has to appear in the finished text, and no brace may remain, because
            // a description that cannot be formatted comes back as its raw template.
            Assert.Contains(vehicle.ExtraStartSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture), description, StringComparison.Ordinal);
            Assert.DoesNotContain("{", description, StringComparison.Ordinal);
            Assert.True(vehicle.GetCost() > 0 && vehicle.IsAvailableToBuy && vehicle.PrefabPath.StartsWith("Vehicles/", StringComparison.Ordinal));
        }
        Assert.All(new[] { VehicleDefDefines.CRUISER, VehicleDefDefines.COPCAR, VehicleDefDefines.MELON }, id => Assert.True(VehicleChartData.HasDefWithDefID(id)));
        Assert.Equal(0, TozzleOutfitChartData.GetDefWithDefID(TozzleOutfitDefDefines.NORMAL)!.GetCost());
        Assert.Equal(0, TozzleStrollerChartData.GetDefWithDefID(TozzleStrollerDefDefines.UMBRELLA)!.GetCost());
        Assert.All(outfits, o => Readable(o.localizedNameID));
        Assert.All(strollers, o => Readable(o.localizedNameID));

        foreach (var reward in rewards)
        {
            Assert.True(reward.Quantity > 0 && reward.LocalizedMessage.Length > 0 && reward.IconDefID.Length > 0, reward.defName);
        }
        foreach (var objective in objectives)
        {
            Readable(objective.LocalizedDescriptionID);
            Assert.True(objective.RequiredCount > 0);
        }
        foreach (var mission in missions)
        {
            Assert.All(new[] { mission.ObjectiveADefID, mission.ObjectiveBDefID, mission.ObjectiveCDefID }, id => Assert.True(ObjectiveChartData.HasDefWithDefID(id)));
            Assert.True(RewardChartData.HasDefWithDefID(mission.RewardDefID));
        }
        // MissionList leaves out rows it cannot read, so its count is checked separately from the
        // one AllRows made on the full list.
        Assert.Equal(60, MissionChartData.MissionList.Count);
        foreach (var achievement in achievements)
        {
            Readable(achievement.LocalizedNameID);
            var tiers = new[] { achievement.TierAObjectiveDefID, achievement.TierBObjectiveDefID, achievement.TierCObjectiveDefID };
            // The last tier must ask for more than the first, so that progress through an
            // achievement gets harder.
            Assert.True(ObjectiveChartData.GetDefWithDefID(tiers[0])!.RequiredCount < ObjectiveChartData.GetDefWithDefID(tiers[2])!.RequiredCount);
            Assert.All(new[] { achievement.TierARewardDefID, achievement.TierBRewardDefID, achievement.TierCRewardDefID }, id => Assert.True(RewardChartData.HasDefWithDefID(id)));
        }
        foreach (var (type, id) in Constants(typeof(RewardDefDefines), typeof(PowerupDefDefines), typeof(CollectibleDefDefines), typeof(PetDefDefines), typeof(ObjectiveDefDefines)))
        {
            // The last branch catches whatever type is left, so a constants class added to the
            // list above needs its own branch or its IDs are looked up as objectives.
            var found = type == typeof(RewardDefDefines) ? RewardChartData.HasDefWithDefID(id)
                : type == typeof(PowerupDefDefines) ? PowerupChartData.HasDefWithDefID(id)
                : type == typeof(CollectibleDefDefines) ? CollectibleChartData.HasDefWithDefID(id)
                : type == typeof(PetDefDefines) ? PetChartData.HasDefWithDefID(id)
                : ObjectiveChartData.HasDefWithDefID(id);
            Assert.True(found, type.Name + " " + id);
        }
        foreach (var (_, id) in Constants(typeof(LocalizationDefDefines)))
        {
            Readable(id);
        }
        // AllRows looked at the errors while the charts were being read; this last look also
        // covers the lookups and texts requested since.
        Assert.Empty(ChartBoot.Errors);
    }

    [Fact]
    public void Rewards_show_the_icons_and_texts_of_their_kind()
    {
        using var host = ChartBoot.Built(BuiltCharts.Folder);
        // Rows of one kind can still differ: the two apple rewards share small icon 2096 but have
        // icons 790 and 845, and the two key rewards share both icons but use messages 2100 and
        // 2106.
        var cases = new (string Id, string Icon, string Small, string MessageId)[]
        {
            (RewardDefDefines.M_LURE_APPLE_1, "790", "2096", "2105"),
            (RewardDefDefines.TEST_APPLE_5, "845", "2096", "2101"),
            (RewardDefDefines.M_KEYS_1, "2095", "1051", "2100"),
            (RewardDefDefines.A_3KEYS, "2095", "1051", "2106"),
            (RewardDefDefines.M_EMERALDS_1, "2097", "1052", "2104"),
            (RewardDefDefines.TEST_COINS_100, "2098", "1050", "2107"),
        };
        foreach (var (id, icon, small, message) in cases)
        {
            var reward = RewardChartData.GetDefWithDefID(id)!;
            // The table holds message IDs, so the expected text is looked up here and rewording
            // the content does not break the test.
            Assert.Equal((icon, small, LocalizationChartData.GetString(message)), (reward.IconDefID, reward.SmallIconDefID, reward.LocalizedMessage));
        }
        var pet = RewardChartData.GetDefWithDefID(RewardDefDefines.TEST_PET_SHADOW)!;
        // A pet reward takes its icon as an asset path from the pet's bundle, has no small icon,
        // and uses the pet's name as its message.
        Assert.Equal(("Pets/Cat_Shadow/Icon", "", "Shadow"), (pet.IconDefID, pet.SmallIconDefID, pet.LocalizedMessage));

        // A reward can also be made in code without a chart row; the fourth argument becomes its
        // defID, and icons and text still come from the vehicle's row.
        var gift = new RewardDef(1, RewardType.Vehicle, VehicleDefDefines.CRUISER, "Gift_A");
        // The conditional accepts either "-1" or "Missing" as the name of a reward that has no
        // row.
        Assert.Equal(("Gift_A", "930", "2099", "Cruiser", "Missing"), (gift.defID, gift.IconDefID, gift.SmallIconDefID, gift.LocalizedMessage, gift.defName == "-1" ? "Missing" : gift.defName));
        // A quantity of -1 selects message 2103 for coins, where the coin row in the table above
        // uses 2107.
        Assert.Equal(LocalizationChartData.GetString("2103"), new RewardDef(-1, RewardType.Coins, "", "g").LocalizedMessage);
        // An undefined reward type must give empty strings, not throw; the error check at the end
        // shows that nothing is logged as an error either.
        var odd = new RewardDef(3, (RewardType)99, "x", "g");
        Assert.Equal(("", "", ""), (odd.IconDefID, odd.SmallIconDefID, odd.LocalizedMessage));
        var missingPet = new RewardDef(1, RewardType.Pet, "nope", "g");
        Assert.Equal(("", ""), (missingPet.IconDefID, missingPet.LocalizedMessage));
        Assert.Empty(ChartBoot.Errors);
    }

    [Fact]
    public void A_calendar_sale_changes_price_and_label_while_it_runs()
    {
        // The clock starts one hour before the sale opens at midnight UTC on 15 December.
        using var host = ChartBoot.Built(BuiltCharts.Folder, new DateTime(2026, 12, 14, 23, 0, 0, DateTimeKind.Utc));
        LureDef? onSale = null;
        // There is no break, so if several lures have a sale calendar the last one is tested, and
        // the prices below belong to that row.
        foreach (var lure in LureChartData.instance!.defList)
        {
            if (BaseDef.isValidDefID(lure.saleCalendarRef))
            {
                onSale = lure;
            }
        }
        Assert.NotNull(onSale);
        Assert.Equal((false, 150, PurchasableDefStatus.Normal), (onSale.IsOnSale, onSale.GetCost(), onSale.GetStoreStatus()));
        host.Calendar.UtcNow = new DateTime(2026, 12, 15, 0, 0, 0, DateTimeKind.Utc);
        // The same row object answers differently once the clock moves, so sale state is worked
        // out when asked and not stored at parsing. The sale already holds at midnight itself, and
        // the price drops from 150 to 100.
        Assert.Equal((true, 100, PurchasableDefStatus.OnSale), (onSale.IsOnSale, onSale.GetCost(), onSale.GetStoreStatus()));
        // By midnight on 1 January the sale is over and the normal price of 150 is back.
        host.Calendar.UtcNow = new DateTime(2027, 1, 1, 0, 0, 0, DateTimeKind.Utc);
        Assert.Equal((false, 150), (onSale.IsOnSale, onSale.GetCost()));
    }

    [Fact]
    public void Authored_rows_follow_the_content_rules()
    {
        var set = ChartSource.Load(BuiltCharts.ContentFolder());
        foreach (var table in set.Charts.Values)
        {
            // A negative index means that the table lacks the column; such tables pass the check
            // below without their cells being read.
            var calendar = table.ColumnIndex("SaleCalendarRef");
            var price = table.ColumnIndex("SaleStoreCost");
            foreach (var row in table.Rows)
            {
                // "-1" stands for no sale. The order of the conditions matters: the price cell is
                // read only for rows with a sale, so other rows may hold anything there. Without a
                // positive price, a running sale would replace the normal cost with a useless one.
                Assert.True(calendar < 0 || row.Cells[calendar] == "-1" || int.Parse(row.Cells[price], System.Globalization.CultureInfo.InvariantCulture) > 0, table.Name + " " + row.Id + " has a sale without a sale price");
            }
        }
        var vehicles = set.Charts["Vehicle"];
        foreach (var row in vehicles.Rows)
        {
            var description = Text(set, row.Cells[vehicles.ColumnIndex("LocalizedDescription")]);
            // Both placeholders are required because the game puts the start speed into {0} and
            // the shield into {1}; a text without them would hide a value from the player.
            Assert.True(description.Contains("{0}", StringComparison.Ordinal) && description.Contains("{1}", StringComparison.Ordinal), row.Id);
        }
        var petNames = new HashSet<string>();
        foreach (var row in set.Charts["Pet"].Rows)
        {
            // The name is taken by position, so it must stay the second column. Entries look like
            // DOG_SPARKY=334, which ties name and ID together in one comparison.
            petNames.Add(row.Cells[1].ToUpperInvariant() + "=" + row.Id);
        }
        // Each pet constant is named after its row: species and name.
        Assert.Equal(100, typeof(PetDefDefines).GetFields().Length);
        // GetFields returns the public fields and GetRawConstantValue throws for one that is not a
        // constant, so PetDefDefines may expose only constants.
        foreach (var field in typeof(PetDefDefines).GetFields())
        {
            Assert.Contains(field.Name + "=" + field.GetRawConstantValue(), petNames);
        }
    }

    private static string Text(ChartSet set, string id)
    {
        // Searches the source rows directly, since no chart is booted in that test. An unknown ID
        // gives an empty string, which then fails the placeholder check under the vehicle's own
        // ID.
        foreach (var row in set.English.Rows)
        {
            if (row.Id == id)
            {
                return row.Cells[set.English.ColumnIndex("String")];
            }
        }
        return "";
    }

    /// <summary>Every row of the chart, checking that the whole table parsed and nothing was dropped.</summary>
    private static List<T> AllRows<T, TChart>(int count) where T : BaseDef, new() where TChart : ChartDataObject<T, TChart>
    {
        var rows = ChartDataObject<T, TChart>.instance!.defList;
        Assert.Equal(count, rows.Count);
        // The ID list must be as long as the row list, so both views of the chart cover the same
        // number of rows.
        Assert.Equal(count, ChartDataObject<T, TChart>.GetDefIDs().Count);
        Assert.Empty(ChartBoot.Errors);
        return rows;
    }

    private static void Readable(string id)
    {
        // A failed lookup does not throw but returns a marker, so "-1", a text starting with
        // UNLOCALIZED and an empty text are all rejected.
        var text = LocalizationChartData.GetString(id);
        Assert.False(text == "-1" || text.StartsWith("UNLOCALIZED", StringComparison.Ordinal) || text.Length == 0, "text " + id);
    }

    private static float Sum(List<PowerupDef> powerups)
    {
        var sum = 0f;
        foreach (var p in powerups)
        {
            Assert.True(p.SpawnChance > 0 && p.Duration > 0, p.defName);
            sum += p.SpawnChance;
        }
        return sum;
    }

    private static IEnumerable<(Type Type, string Id)> Constants(params Type[] types)
    {
        foreach (var type in types)
        {
            // Reflection picks up newly added constants without a change here. Static readonly
            // fields are skipped by IsLiteral, and a constant that is not a string would fail the
            // cast.
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
            {
                if (field.IsLiteral)
                {
                    yield return (type, (string)field.GetRawConstantValue()!);
                }
            }
        }
    }
}
