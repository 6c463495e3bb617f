using System.Globalization;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Game.Track;

/// <summary>
/// Schedules special pickups in score distance: a slot before the next scheduled distance stays empty, the
/// first one at or past it gets a category drawn by weight, and the schedule moves on by a random interval.
/// </summary>
public sealed partial class SpecialPickupSpawner : Behaviour
{
    public const string MinIntervalRow = GlobalDefDefines.SPECIALPICKUP_MINSPAWNINTERVAL;
    public const string MaxIntervalRow = GlobalDefDefines.SPECIALPICKUP_MAXSPAWNINTERVAL;
    public const string WeightsRow = GlobalDefDefines.SPECIALPICKUP_CATEGORYPERCENTAGES;
    private const int MaxDraws = 64;
    private static readonly float[] FallbackThresholds = { 0.15f, 0.5f, 0.55f, 0.65f, 0.75f };

    private static readonly RuntimeSlot<SpecialPickupSpawner?> currentSlot = new();
    private static SpecialPickupSpawner? current
    {
        get => currentSlot.Value;
        set => currentSlot.Value = value;
    }

    public int _minSpawnInterval = 2000;
    public int _maxSpawnInterval = 3000;
    public int _nextSpawnDistance;

    /// <summary>The spawner of the running scene, for the slots on the track.</summary>
    public static SpecialPickupSpawner? Current => current.OrNull();

    private BusListeners? _listeners;

    private BusListeners Listeners => _listeners ??= new BusListeners(this);

    protected override void OnStarted()
    {
        current = this;
        _minSpawnInterval = GlobalChartData.GetDefWithDefID(MinIntervalRow, false)?.intValue ?? _minSpawnInterval;
        _maxSpawnInterval = GlobalChartData.GetDefWithDefID(MaxIntervalRow, false)?.intValue ?? _maxSpawnInterval;
        _nextSpawnDistance += Interval();
        Listeners.Listen<Message>(VelkEventID.OnRunStarted, OnRunStarted);
    }

    protected override void OnDestroyed()
    {
        if (current == this)
        {
            current = null;
        }
        _listeners?.DropAll();
    }

    private int Interval() => Rng.Range(_minSpawnInterval, _maxSpawnInterval);

    private void OnRunStarted(Message message) => _nextSpawnDistance = (VelkGameManager.instance.OrNull()?.CurrentScoreDistance ?? 0) + Interval();

    public void SelectNextSpawnDistance() => _nextSpawnDistance += Interval();

    /// <summary>The category for a slot at world z, or NONE before the scheduled distance.</summary>
    public SpecialPickupCategory RequestSpecialPickupSpawn(float inZPos)
    {
        var d = VelkGameManager.instance.OrNull()?.ConvertZPosToScoreDistance(inZPos) ?? 0;
        if (d < _nextSpawnDistance)
        {
            return SpecialPickupCategory.NONE;
        }
        // Weights that leave only an unavailable category could redraw for ever; the slot then stays empty.
        for (var i = 0; i < MaxDraws; i++)
        {
            var category = SelectPickupCategory();
            if (IsValidCategory(category))
            {
                _nextSpawnDistance += Interval();
                return category;
            }
        }
        return SpecialPickupCategory.NONE;
    }

    public SpecialPickupCategory SelectPickupCategory() => Categorise(GlobalChartData.GetDefWithDefID(WeightsRow, false)?.stringValue, Rng.Value);

    /// <summary>The category of a uniform draw r in [0, 1] under six comma-separated weights, or the fixed shares.</summary>
    public static SpecialPickupCategory Categorise(string? weights, float r)
    {
        var parts = (weights ?? "").Split(',');
        if (parts.Length != 6)
        {
            for (var i = 0; i < FallbackThresholds.Length; i++)
            {
                if (r <= FallbackThresholds[i])
                {
                    return (SpecialPickupCategory)(i + 1);
                }
            }
            return SpecialPickupCategory.COLLECTIBLE;
        }
        var sums = new float[6];
        var sum = 0f;
        for (var i = 0; i < 6; i++)
        {
            sum += float.Parse(parts[i].Trim(), NumberStyles.Float, CultureInfo.InvariantCulture);
            sums[i] = sum;
        }
        var v = r * sum;
        for (var i = 0; i < 5; i++)
        {
            if (sums[i] >= v)
            {
                return (SpecialPickupCategory)(i + 1);
            }
        }
        return SpecialPickupCategory.COLLECTIBLE;
    }

    public bool IsValidCategory(SpecialPickupCategory category)
        => category != SpecialPickupCategory.COLLECTIBLE || UserInfoManager.instance.OrNull()?.Mission?.GetDailyCollectible() is not null;
}
