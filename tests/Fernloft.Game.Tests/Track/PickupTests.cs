/*
 * Checks the special pickups from choice to collection. SpecialPickupSpawner decides by score
 * distance whether a slot gets a pickup and which category it is, TovikObject_SpecialPickup builds
 * that pickup from a template, and PickupWord counts collected letters. The spawner tests write
 * _nextSpawnDistance directly to put a slot just before, on or past the schedule.
 */
using Fernloft.Game.Run;
using Fernloft.Game.Track;
using static Fernloft.Game.Track.SpecialPickupSpawner;

namespace Fernloft.Game.Tests.Track;

public class PickupTests
{
    /// <summary>
    /// The first weight belongs to LURE, the fifth to CHEST and the sixth to COLLECTIBLE. With
    /// weights 0,0,0,0,1,1 the chest share ends at 0.5 inclusive, so 0.51 is already a collectible.
    /// A string of five weights is not used, and the fixed shares apply as they do for null.
    /// </summary>
    [Theory]
    [InlineData("1,0,0,0,0,0", 0.9f, SpecialPickupCategory.LURE)]
    [InlineData("0,0,0,0,1,1", 0.5f, SpecialPickupCategory.CHEST)]
    [InlineData("0,0,0,0,1,1", 0.51f, SpecialPickupCategory.COLLECTIBLE)]
    [InlineData("1,1,1,1,1", 0.15f, SpecialPickupCategory.LURE)]
    [InlineData("1,1,1,1,1", 0.5f, SpecialPickupCategory.POWERUP)]
    [InlineData(null, 0.6f, SpecialPickupCategory.KEY)]
    [InlineData(null, 0.76f, SpecialPickupCategory.COLLECTIBLE)]
    public void Categories_follow_six_weights_or_the_fixed_shares(string? weights, float r, SpecialPickupCategory expected)
        => Assert.Equal(expected, Categorise(weights, r));

    [Fact]
    public void A_slot_at_the_scheduled_distance_gets_a_category_and_the_schedule_moves_on_from_there()
    {
        using var host = new HeadlessHost();
        var game = new Entity("Game").AddComponent<VelkGameManager>();
        var spawner = new Entity("Spawner").AddComponent<SpecialPickupSpawner>();
        host.Run();
        // A slot's world z in score distance, through the run controller's own multiplier.
        float At(int scoreDistance) => (scoreDistance + 0.5f) / game.ScoreDistanceMultiplier;
        Assert.InRange(spawner._nextSpawnDistance, 2000, 2999);
        spawner._nextSpawnDistance = 2500;
        // One unit too early yields nothing and must leave the schedule untouched.
        Assert.Equal(SpecialPickupCategory.NONE, spawner.RequestSpecialPickupSpawn(At(2499)));
        Assert.Equal(2500, spawner._nextSpawnDistance);
        var seen = new HashSet<SpecialPickupCategory>();
        for (var i = 0; i < 200; i++)
        {
            var before = spawner._nextSpawnDistance;
            var category = spawner.RequestSpecialPickupSpawn(At(before));
            seen.Add(category);
            // The next distance is counted from the slot just served, 2000 to 2999 further on.
            Assert.InRange(spawner._nextSpawnDistance - before, 2000, 2999);
        }
        // Without a daily collectible that category is drawn again, never handed out or left empty.
        Assert.DoesNotContain(SpecialPickupCategory.COLLECTIBLE, seen);
        Assert.DoesNotContain(SpecialPickupCategory.NONE, seen);
    }

    [Fact]
    public void Weights_that_leave_only_an_unavailable_category_leave_the_slot_empty_and_the_schedule_waiting()
    {
        using var host = Fernloft.Game.Tests.Data.ChartBoot.With(
            new DateTime(2026, 6, 1),
            [Fernloft.Game.Tests.Data.ChartDb.Rows("GlobalChart", "DefID,Int,Float,String,Bool", "2461,0,0,\"0,0,0,0,0,1\",0")]);
        var game = new Entity("Game").AddComponent<VelkGameManager>();
        var spawner = new Entity("Spawner").AddComponent<SpecialPickupSpawner>();
        host.Run();
        spawner._nextSpawnDistance = 100;
        // With no player record there is no daily collectible, so the only category with weight is never available.
        Assert.Equal(SpecialPickupCategory.NONE, spawner.RequestSpecialPickupSpawn(150f / game.ScoreDistanceMultiplier));
        // An unfilled slot does not use up the schedule, so a later slot can still be served.
        Assert.Equal(100, spawner._nextSpawnDistance);
    }

    [Fact]
    public void A_slot_builds_its_pickup_from_the_on_demand_templates_and_destroys_it_when_switched_off()
    {
        using var host = new HeadlessHost();
        var templates = new ArtSetPrefabList();
        var key = Entity.CreateTemplate(TovikObject_SpecialPickup.KeyName);
        // The template is found by its entity name, which is why the key is created under KeyName.
        // No chest template is listed, so asking for one leaves the slot empty.
        templates.nonPooledTovikObjects.Add(key.AddComponent<TovikObject>());
        var slot = new Entity("Slot").AddComponent<TovikObject_SpecialPickup>();
        slot.templates = templates;
        slot.SpawnPickupPrefab(SpecialPickupCategory.CHEST);
        Assert.Null(slot.SpawnedObject);
        slot.SpawnPickupPrefab(SpecialPickupCategory.KEY);
        var pickup = slot.SpawnedObject!;
        Assert.True(pickup.ActiveInHierarchy);
        Assert.Equal(slot.Transform, pickup.Transform.Parent);
        slot.Entity.SetActive(false);
        // The pickup's removal is checked after a frame, not directly after the slot goes off.
        host.Run();
        Assert.False(pickup.Exists());
        Assert.Null(slot.SpawnedObject);
    }

    [Fact]
    public void The_word_counts_each_letter_kind_in_order_also_past_its_total_and_ignores_others()
    {
        using var host = new HeadlessHost();
        var word = new Entity("Word").AddComponent<PickupWord>();
        // A single candidate makes the choice of word certain.
        word.words = new[] { "BANANA" };
        var templates = new Dictionary<string, Entity>();
        foreach (var name in new[] { "A", "B", "N", "X" })
        {
            templates[name] = Entity.CreateTemplate(name);
        }
        word.letterPrefabs = new Entity?[] { templates["A"], templates["B"], templates["N"], templates["X"] };
        TovikObject Letter(string name)
        {
            var e = new Entity(name);
            return e.AddComponent<TovikObject>();
        }
        // Before a word is chosen a letter counts nothing and nothing fails.
        word.CollectLetter(Letter("A"));
        host.Run();
        var progress = word.word!;
        // Letters are grouped in order of first appearance, each with its number of occurrences: B
        // once, A three times, N twice. X has a template but is not in the word, so it gets no
        // entry.
        Assert.Equal(new[] { ("B", 1), ("A", 3), ("N", 2) }, progress.letters.ConvertAll(l => (l.letterPrefab!.Name, l.total)));
        foreach (var name in new[] { "B", "A", "N", "A", "N", "A", "A", "X" })
        {
            word.CollectLetter(Letter(name));
        }
        // The fourth A takes its count to 4 of 3 without undoing completion, and the X changes
        // nothing.
        Assert.Equal(new[] { 1, 4, 2 }, progress.letters.ConvertAll(l => l.count));
        Assert.True(progress.complete);
    }
}
