using System.Globalization;
using Fernloft.Game.Data;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// What one finished run brought in, as the run summary and the player record saw it: pickups, the coin
/// balance gained (pickups and bonus), catches, distance and obstacles, and the score distance over which the
/// track offered the daily collectible (it stops once the mission has all it asks for). Travels between
/// processes as one line.
/// </summary>
internal sealed record RunEarnings(
    bool StoppedOnCount,
    int Coins,
    int CoinIncome,
    int Emeralds,
    int Keys,
    int Chests,
    int Pets,
    int NewPets,
    int ScoreDistance,
    int Jumps,
    int Slides,
    int Collectibles,
    int OfferedScore,
    int LuresPicked,
    int Powerups)
{
    public const string Header = "stop coins income emeralds keys chests pets new score jumps slides collectibles offered lures powerups";

    /// <summary>The run's count for what an objective counts; none for what a run alone cannot show.</summary>
    public int? Amount(ObjectiveAction action) => action switch
    {
        ObjectiveAction.Distance => ScoreDistance,
        ObjectiveAction.Capture => Pets,
        ObjectiveAction.CaptureUnique => NewPets,
        ObjectiveAction.CollectCoins => Coins,
        ObjectiveAction.Jump => Jumps,
        ObjectiveAction.Slide => Slides,
        ObjectiveAction.CollectItem => Collectibles,
        ObjectiveAction.UsePowerup => Powerups,
        ObjectiveAction.CollectKeys => Keys,
        ObjectiveAction.CollectEmeralds => Emeralds,
        ObjectiveAction.CollectChests => Chests,
        _ => null,
    };

    public string ToLine() => string.Join(' ', StoppedOnCount ? "1" : "0", Text(Coins), Text(CoinIncome), Text(Emeralds), Text(Keys), Text(Chests),
        Text(Pets), Text(NewPets), Text(ScoreDistance), Text(Jumps), Text(Slides), Text(Collectibles), Text(OfferedScore), Text(LuresPicked), Text(Powerups));

    public static RunEarnings Parse(string line)
    {
        var f = line.Split(' ');
        if (f.Length != 15)
        {
            throw new FormatException("not a run's earnings: " + line);
        }
        int N(int i) => int.Parse(f[i], CultureInfo.InvariantCulture);
        return new RunEarnings(f[0] == "1", N(1), N(2), N(3), N(4), N(5), N(6), N(7), N(8), N(9), N(10), N(11), N(12), N(13), N(14));
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
