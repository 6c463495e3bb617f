/*
 * Fills the pet's step queue and can place the pet straight in a lane. AddNextPath trims a
 * prepared path against the pet's track distance, then snaps to its lane or bridges to it before
 * appending the rest. Nothing sorts the queue and only its head is tested for being due, so paths
 * must be added in track order.
 */
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_AI
{
    private const int LaneChangeLead = 5;

    /// <summary>
    /// Queues a path, leaving out steps less than 5 units ahead. An empty queue puts the pet straight into
    /// the path's lane; otherwise lane changes are bridged in from the last queued step's lane.
    /// </summary>
    public void AddNextPath(List<AIInstruction>? inPath)
    {
        if (inPath is null || inPath.Count == 0)
        {
            return;
        }
        var ahead = PetDistance + PathLookAhead;
        while (inPath.Count > 0 && inPath[0].instructionDistance < ahead)
        {
            // This trims the caller's own list, so the skipped steps are gone from it after the
            // call as well.
            inPath.RemoveAt(0);
        }
        if (inPath.Count == 0)
        {
            return;
        }
        var lane = inPath[0].instructionLane;
        var distance = inPath[0].instructionDistance;
        if (_aiInstructions.Count == 0)
        {
            SnapToLane(lane);
        }
        else
        {
            var last = LastQueuedLane();
            var gap = Math.Abs(last - lane);
            // One change is queued per lane, each 5 units before the next. From lane 0 to lane 2
            // with the path starting at 100, RIGHT is queued at 90 and at 95.
            while (last != lane)
            {
                var right = last < lane;
                _aiInstructions.Enqueue(new AIInstruction(distance - (gap * LaneChangeLead), right ? AIAction.RIGHT : AIAction.LEFT));
                last += right ? 1 : -1;
                gap--;
            }
        }
        foreach (var step in inPath)
        {
            _aiInstructions.Enqueue(step);
        }
    }

    /// <summary>Debug: 500 random steps, 5 to 29 units apart.</summary>
    public void GenerateRandomInstructions()
    {
        _aiInstructions.Clear();
        var distance = 0;
        for (var i = 0; i < 500; i++)
        {
            _aiInstructions.Enqueue(new AIInstruction("Test", distance, 0, 0, (AIAction)Rng.Range(0, 5)));
            distance += Rng.Range(5, 30);
        }
    }

    /// <summary>
    /// Walks the whole queue, as its tail can't be read directly; the 0 for an empty queue is not
    /// reached from AddNextPath.
    /// </summary>
    private int LastQueuedLane()
    {
        var lane = 0;
        foreach (var step in _aiInstructions)
        {
            lane = step.instructionLane;
        }
        return lane;
    }

    private void SnapToLane(int lane)
    {
        var game = Game;
        // The lane goes in by ref, so the indexes below take the value the call leaves in it;
        // without a game the pet keeps its x.
        var x = game.Exists() ? game.GetLanePosition(ref lane) : Transform.Position.X;
        var p = Transform.Position;
        var target = p with { X = x };
        if (_rigidbody.Exists())
        {
            _rigidbody.MovePosition(target);
        }
        Transform.Position = target;
        _currentLaneIndex = lane;
        _targetLaneIndex = lane;
        _currentLanePos = x;
        _targetLanePos = x;
    }
}
