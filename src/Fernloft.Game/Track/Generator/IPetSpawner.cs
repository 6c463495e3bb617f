namespace Fernloft.Game.Track;

/// <summary>The wild-pet spawner's side of the track: a chance to spawn per spawn list, and the list's paths.</summary>
public interface IPetSpawner
{
    void RequestSpawnAIPet(float zPos, float trackLength);

    void ProvidePaths(List<List<AIInstruction>> paths, int pathStartPos, bool inverted);
}
