using Fernloft.Game.Progress;
using Fernloft.Game.Services;

namespace Fernloft.Game.Tests.Progress;

/// <summary>
/// The child process of the kill tests: saves the record over and over, every member changed together, and
/// prints each number once its save is committed.
/// </summary>
public static class SaveWorker
{
    public static int Main(string[] args)
    {
        if (args.Length != 2 || args[0] != "save-worker")
        {
            return 2;
        }
        using var host = new HeadlessHost(dataFolder: args[1]);
        using var client = new CloudSyncManager(new CloudCredentials("pool", "region"), null, args[1]);
        var store = new SyncData<VelkUserData>(client, null, null);
        for (var n = store.Data.coins + 1; ; n++)
        {
            Stamp(store.Data, n);
            store.Save(async: false);
            Console.Out.WriteLine(n);
            Console.Out.Flush();
        }
    }

    /// <summary>Writes n into every member, so a torn save shows as members that disagree.</summary>
    public static void Stamp(VelkUserData data, int n)
    {
        var text = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        data.coins = data.emeralds = data.keys = data.chests = data.highScore = n;
        data.dataVersion = n;
        data.receivedLoginBonus = data.tutorialCompleted = n % 2 == 0;
        data.id = data.name = data.selectedPetDefId = data.selectedLureDefId = text;
        data.petInventoryStr = "334:" + text + ":False,12:1:True";
        data.petStatsStr = data.missionStr = data.achievementsStr = text + ":" + text;
        data.lureInventoryStr = data.vehicleInventoryStr = data.tozzleOutfitInventoryStr = data.tozzleStrollerInventoryStr = text;
        data.selectedTozzleOutfitDefId = data.selectedTozzleStrollerDefId = data.selectedVehicleDefId = text;
        data.achievementRewardDataStr = data.missionRewardDataStr = text;
    }
}
