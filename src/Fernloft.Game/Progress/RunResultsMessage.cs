/*
 * Hands a finished run's figures to its listeners as one object, filled completely by the
 * constructor without validation. The setters are public, so a listener that assigns a property
 * changes it for whoever reads the same instance afterwards.
 */
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

/// <summary>"OnRunResults": the summary of one finished run, sent once by the results window.</summary>
public sealed class RunResultsMessage : Message
{
    /// <summary>
    /// Distance comes before the dictionary and the six other int counts after it; the compiler
    /// cannot tell those six apart, so their order matters at the call.
    /// </summary>
    public RunResultsMessage(bool inPlayerDied, PetDef? inPetPlayedAs, int inScoreDistance, IReadOnlyDictionary<PetDef, int> inPetsCaught, int inCoinsCollected, int inEmeraldsCollected, int inKeysCollected, int inChestsCollected, int inObstaclesJumpedOver, int inObstaclesSlidUnder, float inTotalElapsedTime, string inSpawnListName)
    {
        PlayerDied = inPlayerDied;
        PetPlayedAs = inPetPlayedAs;
        ScoreDistance = inScoreDistance;
        // Shares the sender's dictionary: the read-only interface stops changes through this
        // property, not changes by the sender.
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

    public bool PlayerDied { get; set; }

    /// <summary>
    /// Null is allowed here, unlike for the caught pets and the spawn list name.
    /// </summary>
    public PetDef? PetPlayedAs { get; set; }

    public int ScoreDistance { get; set; }

    public IReadOnlyDictionary<PetDef, int> PetsCaught { get; set; }

    /// <summary>Picked up during the run, before doubling or bonus.</summary>
    public int CoinsCollected { get; set; }

    public int EmeraldsCollected { get; set; }

    public int KeysCollected { get; set; }

    public int ChestsCollected { get; set; }

    public int ObstaclesJumpedOver { get; set; }

    public int ObstaclesSlidUnder { get; set; }

    public float TotalElapsedTime { get; set; }

    public string SpawnListName { get; set; }
}
