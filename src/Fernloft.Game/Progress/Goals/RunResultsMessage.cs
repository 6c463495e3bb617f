/*
 * Carries the totals of a finished run to its listeners. The constructor takes all twelve values
 * together and stores each one as given, with no check or arithmetic, and the private setters keep
 * a listener from replacing a value that another still has to read.
 */
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>
/// "OnRunResults": the summary of one finished run, sent once when its results show. Coins are the count
/// picked up, before any doubling or bonus.
/// </summary>
public sealed class RunResultsMessage : Message
{
    /// <summary>
    /// Six int counts follow the dictionary, so swapped arguments still compile; keep the order
    /// coins, emeralds, keys, chests, jumped over, slid under.
    /// </summary>
    public RunResultsMessage(bool inPlayerDied, PetDef? inPetPlayedAs, int inScoreDistance, IReadOnlyDictionary<PetDef, int> inPetsCaught, int inCoinsCollected,
        int inEmeraldsCollected, int inKeysCollected, int inChestsCollected, int inObstaclesJumpedOver, int inObstaclesSlidUnder, float inTotalElapsedTime,
        string inSpawnListName)
    {
        PlayerDied = inPlayerDied;
        PetPlayedAs = inPetPlayedAs;
        ScoreDistance = inScoreDistance;
        // Holds the caller's dictionary itself, not a copy, so clearing or refilling it later
        // changes what this message shows.
        PetsCaught = inPetsCaught;
        CoinsCollected = inCoinsCollected;
        EmeraldsCollected = inEmeraldsCollected;
        KeysCollected = inKeysCollected;
        ChestsCollected = inChestsCollected;
        ObstaclesJumpedOver = inObstaclesJumpedOver;
        ObstaclesSlidUnder = inObstaclesSlidUnder;
        TotalElapsedTime = inTotalElapsedTime;
        SpawnListName = inSpawnListName;
    }

    public bool PlayerDied { get; private set; }

    /// <summary>
    /// May be null, so a listener has to test it before reading the pet's row.
    /// </summary>
    public PetDef? PetPlayedAs { get; private set; }

    public int ScoreDistance { get; private set; }

    public IReadOnlyDictionary<PetDef, int> PetsCaught { get; private set; }

    public int CoinsCollected { get; private set; }

    public int EmeraldsCollected { get; private set; }

    public int KeysCollected { get; private set; }

    public int ChestsCollected { get; private set; }

    public int ObstaclesJumpedOver { get; private set; }

    public int ObstaclesSlidUnder { get; private set; }

    public float TotalElapsedTime { get; private set; }

    public string SpawnListName { get; private set; }
}
