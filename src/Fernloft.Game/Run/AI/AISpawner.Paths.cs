using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public partial class AISpawner
{
    /// <summary>Hands every live pet one of a newly laid spawn list's paths, in the next frame.</summary>
    public void ProvidePaths(List<List<AIInstruction>> paths, int pathStartPos, bool inIsInverted)
    {
        if (paths.Count == 0)
        {
            return;
        }
        StartRoutine(ProvidePathsRoutine(paths, pathStartPos, inIsInverted));
    }

    /// <summary>Gives one pet a path of every spawn list on the track, oldest first, in the next frame.</summary>
    public void ProvideAllPathsToPet(Runner_AI inPet)
    {
        var obstacles = VelkGameManager.instance.OrNull()?.levelGenerator.OrNull()?.ActiveObstacles;
        if (obstacles is null)
        {
            return;
        }
        foreach (var list in obstacles)
        {
            if (list.Exists())
            {
                StartRoutine(ProvidePathToPetRoutine(list.aiInstructions, (int)list.ZStartPosition, list.isInverted, inPet));
            }
        }
    }

    /// <summary>
    /// Copies of the paths with data columns turned into running lanes (mirrored when the list is), distances
    /// made absolute track distances, and paths of a single step left out.
    /// </summary>
    public static List<List<AIInstruction>> PreparePaths(List<List<AIInstruction>> paths, int pathStartPos, bool inIsInverted)
    {
        var current = VelkGameManager.instance.OrNull()?.CurrentDistance ?? 0;
        var prepared = new List<List<AIInstruction>>(paths.Count);
        foreach (var path in paths)
        {
            if (path.Count == 1)
            {
                continue;
            }
            var copy = new List<AIInstruction>(path.Count);
            foreach (var step in path)
            {
                var lane = AIInstruction.ConvertDataColumnToLaneIndex(step.instructionLane);
                var action = step.instructionAction;
                if (inIsInverted)
                {
                    lane = lane == 0 ? 2 : lane == 2 ? 0 : lane;
                    action = action == AIAction.RIGHT ? AIAction.LEFT : action == AIAction.LEFT ? AIAction.RIGHT : action;
                }
                copy.Add(new AIInstruction(step.instructionName, step.instructionDistance + pathStartPos + current, step.instructionRelativeDistance, lane, action));
            }
            prepared.Add(copy);
        }
        return prepared;
    }

    private IEnumerator ProvidePathsRoutine(List<List<AIInstruction>> paths, int pathStartPos, bool inIsInverted)
    {
        PruneGone();
        if (_aiPets.Count == 0)
        {
            yield break;
        }
        var prepared = PreparePaths(paths, pathStartPos, inIsInverted);
        yield return null;
        if (prepared.Count == 0)
        {
            yield break;
        }
        PruneGone();
        foreach (var pet in _aiPets)
        {
            pet.AddNextPath(SharedUtils.Random(prepared));
        }
    }

    private static IEnumerator ProvidePathToPetRoutine(List<List<AIInstruction>> paths, int pathStartPos, bool inIsInverted, Runner_AI inPet)
    {
        var prepared = PreparePaths(paths, pathStartPos, inIsInverted);
        yield return null;
        if (prepared.Count > 0 && inPet.Exists())
        {
            inPet.AddNextPath(SharedUtils.Random(prepared));
        }
    }
}
