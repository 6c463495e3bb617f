using System.Globalization;
using System.Text;
using Fernloft.Game.Data;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// Sets the shop's prices and the daily missions against what finished runs earned, without any purchase:
/// how many runs to the first lure, the first vehicle and each daily mission the calendar can choose.
/// Accumulating goals take the mean run's count; one-run goals need a run that reaches them, expected after
/// one over the share of runs that did; the daily collectible counts per score distance it was offered over; an
/// exact coin count takes a run of its own that the player ends on
/// the count, once such a run has been shown to complete. Mission, chest and achievement rewards are left
/// out, so the figures are what runs alone bring.
/// </summary>
internal sealed class FairnessTable
{
    public const int LureRuns = 2;
    public const int VehicleRuns = 10;
    public const int MissionRuns = 4;
    public const double MeanMissionRuns = 3;
    public const int Never = int.MaxValue;

    private readonly IReadOnlyList<RunEarnings> _runs;
    private readonly bool _stopWorks;
    private readonly List<string> _lines = new();
    private readonly List<string> _failures = new();

    /// <param name="runs">Runs played to their end by the pilot, none of them ended early on a count.</param>
    /// <param name="stopWorks">Whether a run ended on an exact coin count completed that count's goal.</param>
    public FairnessTable(IReadOnlyList<RunEarnings> runs, bool stopWorks)
    {
        if (runs.Count == 0)
        {
            throw new ArgumentException("no runs to set the prices against", nameof(runs));
        }
        _runs = runs;
        _stopWorks = stopWorks;
        Income = runs.Average(r => (double)r.CoinIncome);
        Emeralds = runs.Average(r => (double)r.Emeralds);
    }

    /// <summary>Coins the mean run adds to the balance, pickups and bonus.</summary>
    public double Income { get; }

    public double Emeralds { get; }

    public int FirstLure { get; private set; } = Never;

    public int FirstVehicle { get; private set; } = Never;

    public IReadOnlyList<string> Lines => _lines;

    public IReadOnlyList<string> Failures => _failures;

    /// <summary>Runs until the balance reaches a price in that currency; coins or emeralds only.</summary>
    public int RunsToAfford(CurrencyType currency, int cost)
    {
        var perRun = currency switch
        {
            CurrencyType.Coins => Income,
            CurrencyType.Emeralds => Emeralds,
            _ => 0,
        };
        return cost <= 0 ? 0 : perRun > 0 ? (int)Math.Ceiling(cost / perRun) : Never;
    }

    public void Lure(IEnumerable<(string Name, CurrencyType Currency, int Cost)> lures)
    {
        var best = Cheapest(lures);
        FirstLure = best.Runs;
        _lines.Add(FormattableString.Invariant($"first lure: {best.Name} {best.Cost} {best.Currency} -> {Runs(FirstLure)} (at most {LureRuns})"));
        if (FirstLure > LureRuns)
        {
            _failures.Add(_lines[^1]);
        }
    }

    public void Vehicle(IEnumerable<(string Name, CurrencyType Currency, int Cost)> vehicles)
    {
        var best = Cheapest(vehicles);
        FirstVehicle = best.Runs;
        _lines.Add(FormattableString.Invariant($"first vehicle: {best.Name} {best.Cost} {best.Currency} -> {Runs(FirstVehicle)} (at most {VehicleRuns})"));
        if (FirstVehicle > VehicleRuns)
        {
            _failures.Add(_lines[^1]);
        }
    }

    /// <summary>Every mission the calendar can choose, with its three goals; call after <see cref="Lure"/>.</summary>
    public void Missions(IEnumerable<(string Name, IReadOnlyList<(string Name, ObjectiveAction Action, ObjectiveScope Scope, int Count)> Goals)> missions)
    {
        var counts = new List<int>();
        var worst = new StringBuilder();
        foreach (var (name, goals) in missions)
        {
            var runs = RunsFor(goals, out var hardest);
            counts.Add(runs);
            if (runs > MissionRuns)
            {
                _failures.Add(FormattableString.Invariant($"mission {name}: {Runs(runs)}, held up by {hardest}"));
            }
            worst.Append(CultureInfo.InvariantCulture, $" {name}={(runs == Never ? "never" : runs.ToString(CultureInfo.InvariantCulture))}");
        }
        if (counts.Count == 0)
        {
            _failures.Add("no daily mission to choose");
            return;
        }
        var finite = counts.Where(c => c != Never).ToList();
        var mean = finite.Count == counts.Count ? finite.Average() : double.PositiveInfinity;
        _lines.Add(FormattableString.Invariant($"daily missions ({counts.Count} the calendar chooses): mean {mean:0.0} runs, worst {Runs(counts.Max())} (each at most {MissionRuns}, mean at most {MeanMissionRuns})"));
        _lines.Add("  runs per mission:" + worst);
        if (mean > MeanMissionRuns)
        {
            _failures.Add(_lines[^2]);
        }
    }

    /// <summary>Runs until all of a mission's goals are met; the goal that takes longest is named.</summary>
    public int RunsFor(IReadOnlyList<(string Name, ObjectiveAction Action, ObjectiveScope Scope, int Count)> goals, out string hardest)
    {
        var most = 1;
        var stops = 0;
        hardest = "";
        foreach (var goal in goals)
        {
            var runs = RunsFor(goal.Action, goal.Scope, goal.Count);
            if (runs == Never)
            {
                hardest = goal.Name;
                return Never;
            }
            if (goal.Scope == ObjectiveScope.RoundExact && goal.Action == ObjectiveAction.CollectCoins)
            {
                stops++;
                continue;
            }
            if (runs >= most)
            {
                most = runs;
                hardest = goal.Name;
            }
        }
        return most + stops;
    }

    /// <summary>Runs until one goal is met, <see cref="Never"/> when the runs give no way to it.</summary>
    public int RunsFor(ObjectiveAction action, ObjectiveScope scope, int count)
    {
        if (count <= 0)
        {
            return 1;
        }
        if (action == ObjectiveAction.UseLure)
        {
            // Bought from a run's coins, used in the next.
            return FirstLure == Never ? Never : (FirstLure * count) + 1;
        }
        var amounts = new List<int>();
        foreach (var run in _runs)
        {
            if (run.Amount(action) is not { } amount)
            {
                return Never;
            }
            amounts.Add(amount);
        }
        switch (scope)
        {
            case ObjectiveScope.Round:
            case ObjectiveScope.RoundExact when action == ObjectiveAction.Capture:
                var reached = amounts.Count(a => a >= count);
                return reached == 0 ? Never : (int)Math.Ceiling((double)amounts.Count / reached);
            case ObjectiveScope.RoundExact:
                return action == ObjectiveAction.CollectCoins && _stopWorks && amounts.Min() >= count ? 1 : Never;
            case ObjectiveScope.AllTime or ObjectiveScope.Day when action == ObjectiveAction.CollectItem:
                // The track offers the collectible only while the mission wants it, so count it per distance offered.
                var offered = _runs.Sum(r => (double)r.OfferedScore);
                var perRun = offered > 0 ? _runs.Sum(r => (double)r.Collectibles) / offered * _runs.Average(r => (double)r.ScoreDistance) : 0;
                return perRun > 0 ? (int)Math.Ceiling(count / perRun) : Never;
            default:
                var mean = amounts.Average();
                return mean > 0 ? (int)Math.Ceiling(count / mean) : Never;
        }
    }

    private (string Name, CurrencyType Currency, int Cost, int Runs) Cheapest(IEnumerable<(string Name, CurrencyType Currency, int Cost)> items)
    {
        (string Name, CurrencyType Currency, int Cost, int Runs) best = ("none", CurrencyType.Coins, 0, Never);
        foreach (var (name, currency, cost) in items)
        {
            var runs = RunsToAfford(currency, cost);
            if (runs < best.Runs)
            {
                best = (name, currency, cost, runs);
            }
        }
        return best;
    }

    private static string Runs(int runs) => runs == Never ? "never" : runs.ToString(CultureInfo.InvariantCulture) + (runs == 1 ? " run" : " runs");
}
