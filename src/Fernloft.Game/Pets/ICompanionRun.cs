namespace Fernloft.Game.Pets;

/// <summary>What the companion needs of the run that it follows: whether it runs, pounces, and where a catch is reported.</summary>
public interface ICompanionRun
{
    /// <summary>True from the start of a run until the next reset, deaths included.</summary>
    bool PlayerIsRunning { get; }

    /// <summary>True while the player's runner pounces, until the run resumes after it.</summary>
    bool PlayerPouncing { get; }

    /// <summary>The grab is over: the run reports the catch and resumes.</summary>
    void DoEndPounce(ICatchablePet inCaught);
}
