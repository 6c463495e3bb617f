using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Pets;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// Listens to the bus as the game's own goals do and keeps one <see cref="RunEarnings"/> per finished run
/// (from its summary and the coin balance it added), and every mission goal and achievement tier completed.
/// It listens for the life of the game it was made in.
/// </summary>
internal sealed class EarningsTally
{
    private readonly UserInfoManager _record;
    private int _startBalance;
    private int _collectibles;
    private int _lures;
    private int _powerups;
    private int _newPets;
    private bool _offered;
    private int _offeredUntil;

    public EarningsTally(UserInfoManager record)
    {
        _record = record;
        CoreMessageManager.AddListener<Message>(VelkEventID.OnRunStarted, _ => Begin(), "", this);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnCollectibleCollected, _ => _collectibles++, "", this);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnPetLureCollected, _ => _lures++, "", this);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnPowerupUsed, _ => _powerups++, "", this);
        CoreMessageManager.AddListener<PetMessage>(VelkEventID.OnUniquePetCaught, _ => _newPets++, "", this);
        CoreMessageManager.AddListener<RunResultsMessage>(VelkEventID.OnRunResults, End, "", this);
        CoreMessageManager.AddListener<MissionObjectiveCompletedMessage>(VelkEventID.OnMissionObjectiveCompleted, OnMissionGoal, "", this);
        CoreMessageManager.AddListener<AchievementCompletedMessage>(VelkEventID.OnAchievementCompleted, m => Completed.Add("achievement " + m.ObjectiveDef.defName), "", this);
    }

    /// <summary>Set before a run that is to end on a count, so that run is kept apart from the whole ones.</summary>
    public bool Stopping { get; set; }

    public List<RunEarnings> Results { get; } = new();

    public List<string> Completed { get; } = new();

    private void Begin()
    {
        _startBalance = _record.Coins;
        _collectibles = _lures = _powerups = _newPets = 0;
        _offered = _record.Mission?.GetDailyCollectible() is not null;
        _offeredUntil = -1;
    }

    private void OnMissionGoal(MissionObjectiveCompletedMessage m)
    {
        Completed.Add("mission " + m.ObjectiveDef.defName);
        if (m.ObjectiveDef.Action == ObjectiveAction.CollectItem && _offeredUntil < 0)
        {
            _offeredUntil = VelkGameManager.instance.OrNull()?.CurrentScoreDistance ?? 0;
        }
    }

    private void End(RunResultsMessage m)
    {
        var pets = 0;
        foreach (var count in m.PetsCaught.Values)
        {
            pets += count;
        }
        Results.Add(new RunEarnings(Stopping, m.CoinsCollected, _record.Coins - _startBalance, m.EmeraldsCollected, m.KeysCollected, m.ChestsCollected,
            pets, _newPets, m.ScoreDistance, m.ObstaclesJumpedOver, m.ObstaclesSlidUnder, _collectibles,
            !_offered ? 0 : _offeredUntil >= 0 ? _offeredUntil : m.ScoreDistance, _lures, _powerups));
    }
}
