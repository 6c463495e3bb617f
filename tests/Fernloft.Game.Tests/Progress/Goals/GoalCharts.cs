/*
 * Supplies the goal tests with a booted host on a small set of linked charts, helpers that send
 * run messages, and a record of the goal messages that come back. A test calls Start first,
 * creates its missions or achievements, and then drives them through Results and Distance.
 * Trackers answer on the bus, and what they send ends up in Heard in order. The ids tie the tables
 * together, so changing a row here can alter the expected numbers in several tests.
 */
using Fernloft.Game.Data;
using Fernloft.Game.Run;
using Fernloft.Game.Tests.Data;
using static Fernloft.Game.Tests.Data.ChartDb;

namespace Fernloft.Game.Tests.Progress.Goals;

/// <summary>
/// Small goal charts: pets 1 to 4 (pet 4 a super-rare cat), vehicle 30, power-ups 40 and 41, and the
/// objectives, missions, achievements, rewards and lists the goal tests name; plus the bus messages heard.
/// </summary>
internal static class GoalCharts
{
    private static readonly RuntimeSlot<List<(string Id, Message Message)>> HeardSlot = RuntimeSlot.Each(static () => new List<(string Id, Message Message)>());

    /// <summary>What this game's bus carried of the goal messages, in order.</summary>
    public static List<(string Id, Message Message)> Heard => HeardSlot.Value;

    /// <summary>
    /// The weights go straight into a chart row, so the argument must bring its own quotes; without
    /// them the commas would split it into extra columns.
    /// </summary>
    public static HeadlessHost Start(DateTime utcNow, string petPackWeights = "\"60,30,10\"")
    {
        // Columns are id, action, scope, count, text id and filter. Row 101, for example, asks for
        // a count of 2 limited to rarity 11, and -1 at the end means that no filter row is named.
        var all = new List<string>
        {
            "100,15,15,10,900,-1",
            "101,5,15,2,901,\"PetRarity&11\"",
            "102,0,10,100,902,-1",
            "110,0,0,1000,910,\"Vehicle&30\"",
            "111,0,0,1000,911,\"Powerup&40\"",
            "112,15,0,5,912,\"PetType&21\"",
            "120,0,0,1000,920,-1",
            "121,0,0,5000,921,-1",
            "122,0,0,10000,922,-1",
            "130,5,0,1,930,\"Pet&1\"",
            "131,5,0,1,931,\"Pet&2\"",
            "132,5,0,1,932,\"Pet&3\"",
            "140,55,0,1,940,-1",
            "141,60,0,1,941,-1",
            "142,35,5,2,942,\"Collectible&50\"",
            "150,30,0,2,950,\"Pet&1\"",
            "151,30,15,1,951,\"Pet&1\"",
            "152,5,15,1,952,\"Powerup&40\"",
        };
        // Missions 200 to 203 each take three of the objectives above. Achievement 250 uses three
        // unfiltered tiers and 251 three tiers filtered by pet, which is what separates their way
        // of counting. Tier B of 251 has no reward, and list 1723 names reward 999, which has no
        // row.
        var shared = new[]
        {
            Rows("ObjectiveChart", "DefID,Action,Scope,Count,LocalizedDescription,FilterObjectRef", all.ToArray()),
            Rows("MissionChart", "DefID,ObjectiveARef,ObjectiveBRef,ObjectiveCRef,RewardRef", "200,100,101,102,300", "201,110,111,112,301", "202,140,141,142,300", "203,150,151,152,300"),
            Rows("AchievementChart", "DefID,LocalizedName,TierAObjectiveRef,TierBObjectiveRef,TierCObjectiveRef,TierARewardRef,TierBRewardRef,TierCRewardRef",
                "250,950,120,121,122,300,301,302", "251,951,130,131,132,300,-1,302"),
            Rows("RewardChart", "DefID,Quantity,RewardType,LureRef,PetRef,VehicleRef",
                "300,50,30,-1,-1,-1", "301,2,40,-1,-1,-1", "302,3,50,-1,-1,-1", "303,1,10,-1,2,-1", "304,1,10,-1,3,-1"),
            Rows("PetChart", "DefID,PetTypeRef,PetRarityRef", "1,20,10", "2,20,11", "3,21,11", "4,21,12", "334,20,10"),
            Rows("PetTypeChart", "DefID,Type", "20,0", "21,1"),
            Rows("PetRarityChart", "DefID,Rarity", "10,0", "11,2", "12,3"),
            Rows("VehicleChart", "DefID,Shield", "30,1", "31,1"),
            Rows("PowerupChart", "DefID,Duration", "40,10", "41,10"),
            Rows("CollectibleChart", "DefID,TrackObjectPrefabName", "50,Collectible_Cake"),
            Rows("ListChart", "DefID,Refs", "989,\"Achievement&250&251\"", "337,\"Pet&334&1&2&3&4\"", "1723,\"Reward&300&999&303\"", "1724,\"Reward&303&304\""),
            Rows("GlobalChart", "DefID,Int,Float,String,Bool", "2114,6,6,,0", "2536,0,0," + petPackWeights + ",0"),
        };
        // Only a few texts exist; an objective such as 140, whose text id 940 is not listed, is
        // described as Missing.
        var texts = Rows("LocalizationChart", "DefID,String", "900,Jump exactly 10", "920,Run 1000", "922,Run 10000", "950,Marathon");
        var host = ChartBoot.With(utcNow, shared, texts);
        // Emptied after the boot and before the listeners are added, so a test sees only what its
        // own actions cause.
        Heard.Clear();
        // Only outcomes are recorded. The run results and distance messages the helpers send are
        // not, so an empty list means that no goal reacted.
        foreach (var id in new[] { VelkEventID.OnObjectiveCompleted, VelkEventID.OnMissionObjectiveCompleted, VelkEventID.OnMissionCompleted, VelkEventID.OnAchievementCompleted, VelkEventID.OnRewardGiven })
        {
            CoreMessageManager.AddListener(id, m => Heard.Add((id, m)));
        }
        return host;
    }

    /// <summary>
    /// The id must have a row in PetChart, because the result is used without a null check.
    /// </summary>
    public static PetDef Pet(string id) => PetChartData.GetDefWithDefID(id)!;

    /// <summary>
    /// Returns a copy, so later messages do not change a list already taken.
    /// </summary>
    public static List<string> HeardIds()
    {
        var ids = new List<string>();
        foreach (var (id, _) in Heard)
        {
            ids.Add(id);
        }
        return ids;
    }

    /// <summary>
    /// Stands for the end of one run. Without arguments it is a run as pet 1 with no jumps, coins
    /// or catches, which is enough to clear progress that counts for one run only.
    /// </summary>
    public static void Results(int jumps = 0, int coins = 0, string petPlayed = "1", params (string Pet, int Count)[] caught)
    {
        var pets = new Dictionary<PetDef, int>();
        foreach (var (pet, count) in caught)
        {
            pets[Pet(pet)] = count;
        }
        CoreMessageManager.SendMessage(VelkEventID.OnRunResults, new Fernloft.Game.Progress.RunResultsMessage(true, Pet(petPlayed), 0, pets, coins, 0, 0, 0, jumps, 0, 30f, "List"));
    }

    /// <summary>
    /// Stands for one distance update, with the same delta passed as both numbers. A null vehicle
    /// means the pet is on foot.
    /// </summary>
    public static void Distance(int delta, string? vehicle = null, params string[] powerups)
    {
        var active = new List<VelkPowerUp.PowerupState>();
        foreach (var id in powerups)
        {
            // Every power-up gets the same type, so a filter can tell 40 from 41 only by the
            // definition.
            active.Add(new VelkPowerUp.PowerupState(Fernloft.Game.Track.TovikObject_Powerup.PowerupType.MAGNET, PowerupChartData.GetDefWithDefID(id)!));
        }
        var message = new CurrentScoreDistanceMessage(delta, delta, Pet("1"), vehicle is null ? null : VehicleChartData.GetDefWithDefID(vehicle), active);
        CoreMessageManager.SendMessage(VelkEventID.OnCurrentScoreDistanceUpdated, message);
    }
}
