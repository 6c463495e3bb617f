/*
 * Generates random player records and sends each through three forms: the member table, one JSON
 * text and the dataset on disk. A record counts as unchanged when its member table equals the
 * first one, so records are never compared directly. A second test fixes the stored format by
 * example and shows how bad values are handled.
 */
using CsCheck;
using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Progress;

/// <summary>Any record survives its member table, its JSON text and the device's dataset unchanged.</summary>
public class RecordRoundTripTests
{
    /// <summary>
    /// One text in six is null and the others have 0 to 16 characters. The alphabet holds the
    /// separators of the inventory texts, JSON's quotes, braces and backslash, a newline and
    /// non-ASCII letters, the characters most likely to break quoting.
    /// </summary>
    private static readonly Gen<string?> Text = Gen.Select(
        Gen.Int[0, 5],
        Gen.String[Gen.Char[",:\"\\{}[]é 0aZ\n\u2603"], 0, 16],
        static (kind, text) => kind == 0 ? null : text);

    /// <summary>
    /// The array lengths must match the indexes used below: six numbers plus one for the year, two
    /// flags and 18 texts.
    /// </summary>
    private static readonly Gen<VelkUserData> Records = Gen.Select(
        Gen.Int.Array[7],
        Gen.Bool.Array[2],
        Text.Array[18],
        static (numbers, flags, texts) =>
        {
            var record = new VelkUserData
            {
                dataVersion = numbers[0],
                highScore = numbers[1],
                emeralds = numbers[2],
                coins = numbers[3],
                keys = numbers[4],
                chests = numbers[5],
                receivedLoginBonus = flags[0],
                tutorialCompleted = flags[1],
                id = texts[0],
                name = texts[1],
                selectedPetDefId = texts[2],
                selectedTozzleOutfitDefId = texts[3],
                selectedTozzleStrollerDefId = texts[4],
                selectedVehicleDefId = texts[5],
                selectedLureDefId = texts[6],
                petInventoryStr = texts[7],
                lureInventoryStr = texts[8],
                vehicleInventoryStr = texts[9],
                tozzleOutfitInventoryStr = texts[10],
                tozzleStrollerInventoryStr = texts[11],
                achievementsStr = texts[12],
                achievementRewardDataStr = texts[13],
                missionStr = texts[14],
                missionRewardDataStr = texts[15],
                petStatsStr = texts[16],
                pendingPromoCodesStr = texts[17],
            };
            // The mask keeps the year between 2000 and 2063 for any integer, negative ones
            // included: -1 & 63 is 63, which gives 2063.
            record.createdTs = new DateTime(2000 + (numbers[6] & 63), 1, 1, 0, 0, 0, DateTimeKind.Unspecified);
            return record;
        });

    [Fact]
    public void Any_record_survives_its_members_its_json_text_and_the_dataset()
    {
        using var host = new HeadlessHost();
        using var client = new CloudSyncManager(new CloudCredentials("pool", "region"), null, host.DataFolder);
        var dataset = client.OpenOrCreateDataset("VelkUserData");
        // Samples run on one thread because they share one dataset: a parallel sample could
        // overwrite the record between PutAll and the read.
        Records.Sample(record =>
        {
            var table = RecordMembers<VelkUserData>.ToTable(record);
            // A member added to the record changes this count. It must also be set in the
            // generator, or just its default value is tested.
            Assert.Equal(28, table.Count);

            var fromTable = new VelkUserData();
            Assert.Equal(28, RecordMembers<VelkUserData>.Fill(fromTable, table));
            Assert.Equal(table, RecordMembers<VelkUserData>.ToTable(fromTable));

            var fromJson = new VelkUserData();
            RecordMembers<VelkUserData>.FillFromJson(fromJson, RecordMembers<VelkUserData>.JsonText(record));
            Assert.Equal(table, RecordMembers<VelkUserData>.ToTable(fromJson));

            // Each sample overwrites the one before, so a value that failed to be replaced shows
            // up as a difference, nulls included.
            Assert.True(dataset.PutAll(table, new DateTime(2026, 6, 1)));
            var stored = new VelkUserData();
            var records = new List<KeyValuePair<string, string?>>();
            foreach (var r in dataset.GetActiveRecords())
            {
                records.Add(new(r.Key, r.Value));
            }
            RecordMembers<VelkUserData>.Fill(stored, records);
            Assert.Equal(table, RecordMembers<VelkUserData>.ToTable(stored));
        }, iter: 200, threads: 1);
    }

    [Fact]
    public void Stored_values_keep_their_format_and_a_bad_member_is_skipped_alone()
    {
        var record = new VelkUserData { coins = 120, petInventoryStr = "334:1:False" };
        var table = RecordMembers<VelkUserData>.ToTable(record);
        // Each value is stored as JSON text: numbers stand bare and strings carry quotes. A text
        // that was not set is stored as an empty JSON string.
        Assert.Equal("120", table["coins"]);
        Assert.Equal("\"334:1:False\"", table["petInventoryStr"]);
        Assert.Equal("\"\"", table["lureInventoryStr"]);

        var target = new VelkUserData { coins = 5, keys = 9 };
        // The coins value tries to close its object and set keys as well. It is refused as a
        // whole, so coins stays 5 and keys takes the 3 from its own entry. A null is refused for a
        // number, and an unknown name is passed over.
        var taken = RecordMembers<VelkUserData>.Fill(target, new Dictionary<string, string?>
        {
            ["coins"] = "12}, \"keys\": 999",
            ["keys"] = "3",
            ["emeralds"] = "null",
            ["somethingNew"] = "1",
        });
        Assert.Equal(1, taken);
        Assert.Equal((5, 3, 0), (target.coins, target.keys, target.emeralds));
        // The two refused values, coins and emeralds, are logged; the unknown name is not.
        Assert.Equal(2, Log.TakeSwallowed().Length);
    }
}
