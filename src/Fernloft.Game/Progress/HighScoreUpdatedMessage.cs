/*
 * Carries the best score before and after a change, both stored as given and not compared; from
 * 1200 to 1500, the gain is 300.
 */
using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnHighScoreUpdated": the best score changed.</summary>
public sealed class HighScoreUpdatedMessage : Message
{
    public HighScoreUpdatedMessage(int inOldHighScore, int inCurrentHighScore)
    {
        OldHighScore = inOldHighScore;
        CurrentHighScore = inCurrentHighScore;
    }

    public int OldHighScore { get; set; }

    public int CurrentHighScore { get; set; }
}
