namespace Fernloft.Game.Track;

/// <summary>A track object that announces the next art set and the orders to start it with, slow and fast.</summary>
public interface ITransitionTrigger
{
    int TransitionArtSetIndex { get; set; }

    List<int> TransitionArtSetDLOrderIndexes { get; set; }

    /// <summary>The art set the trigger itself was spawned in.</summary>
    int SpawnedArtSetIndex { get; }
}
