/*
 * Moves a wild pet along the track and plays its path. Until it runs, OnStep carries it toward the
 * player with the track; once _running is set, that code steps aside. FixedUpdateMovement works
 * out _trackRelativeSpeed, where negative closes in and positive draws away, and tracks entry to
 * and exit from catchable range. UpdateInput turns queued instructions into lane changes, jumps
 * and slides. A pounce halts both movement methods.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Pets;
using Fernloft.Game.Track;

namespace Fernloft.Game.Run;

public sealed partial class Runner_AI
{
    protected override void OnStep()
    {
        base.OnStep();
        if (_running || PlayerPouncing)
        {
            return;
        }
        var mover = Game.OrNull()?.tileMover.OrNull();
        var p = Transform.Position;
        // At speed 20, a step of 0.02 and no boost, the pet rides 0.4 nearer; without a mover it
        // stays put.
        var ride = (mover?.Speed ?? 0f) * Time.StepDelta * (mover?.SpeedBoostMultiplier ?? 1f);
        var z = p.Z - ride;
        MoveTo(new Vector3(p.X, p.Y, z));
        // A caught pet stops for good; only its removal behind the runner is left.
        if (!_caught && ((z < _startRunDistance && _petMesh.Exists()) || _isBeingPulled))
        {
            _targetZPos = z;
            if (_petMesh.Exists())
            {
                _petMesh.SetAnimatorTriggerRun();
                _running = true;
            }
        }
        // Being far off is not enough for removal, as a new pet may also start beyond the run
        // distance; it must be drawing away too.
        if (z < BehindLimit || (z > _startRunDistance && _trackRelativeSpeed > 0f))
        {
            EngineObject.Destroy(Entity);
        }
    }

    protected override void FixedUpdateMovement()
    {
        if (PlayerPouncing)
        {
            return;
        }
        base.FixedUpdateMovement();
        var game = Game;
        var mover = game.OrNull()?.tileMover.OrNull();
        var speed = mover?.Speed ?? 0f;
        var multiplier = mover?.SpeedBoostMultiplier ?? 1f;
        var z = Transform.Position.Z;
        // 0 at the start distance and 1 at the hold distance: with 50 and 5, z 27.5 gives 0.5.
        var t = InverseLerp(_startRunDistance, _matchPlayerSpeedDistance, z);
        _trackRelativeSpeed = ApproachFactor(t) * ApproachScale;
        if ((mover?.Damaged ?? false) || _escaping)
        {
            // Turns the approach into a retreat of at least FleeSpeed.
            _trackRelativeSpeed = MathF.Max(FleeSpeed, -_trackRelativeSpeed);
        }
        else if (_isBeingPulled && z > _matchPlayerSpeedDistance)
        {
            _trackRelativeSpeed = -speed;
        }
        if (multiplier > 1f && z > _matchPlayerSpeedDistance)
        {
            // Offsets the boosted track: speed 20, relative -3 and boost 1.5 give 20 - 3 - 30 =
            // -13.
            _trackRelativeSpeed = speed + _trackRelativeSpeed - (multiplier * speed);
        }
        // Entry and exit use separate limits, and the flag makes EnterRange's effects and message
        // fire once per entry.
        if (!_inCatchableRange)
        {
            if (z <= _catchableDistance)
            {
                EnterRange(game);
            }
        }
        else if (z > _catchableDistance * LeaveRangeFactor)
        {
            _inCatchableRange = false;
            _worryFX.OrNull()?.SetActive(false);
        }
    }

    private void EnterRange(VelkGameManager? game)
    {
        _inCatchableRange = true;
        _worryFX.OrNull()?.SetActive(true);
        VelkAudioManager.PlayWorry();
        // Without a player the pet's own lane stands in, which leads to the left reaction, as
        // equal lanes do.
        var playerLane = game.OrNull()?.player.OrNull()?.CurrentLaneIndex ?? _currentLaneIndex;
        if (_petMesh.Exists())
        {
            if (_currentLaneIndex < playerLane)
            {
                _petMesh.SetAnimatorTriggerSideHitRight();
            }
            else
            {
                _petMesh.SetAnimatorTriggerSideHitLeft();
            }
        }
        CoreMessageManager.SendMessage(VelkEventID.OnPetEnterRange, new PetEnterRangeMessage(this));
    }

    protected override void UpdateInput()
    {
        // At most one instruction is taken per call, and the front one holds back those behind it
        // until its distance is reached.
        if (_aiInstructions.Count == 0 || PetDistance < _aiInstructions.Peek().instructionDistance)
        {
            return;
        }
        switch (_aiInstructions.Dequeue().instructionAction)
        {
            case AIAction.RIGHT:
                ChangeLanes(1, true, false);
                break;
            case AIAction.LEFT:
                ChangeLanes(-1, true, false);
                break;
            case AIAction.JUMP:
                Jump();
                break;
            case AIAction.SLIDE:
                Slide();
                break;
        }
    }

    private void MoveTo(Vector3 position)
    {
        if (_rigidbody.Exists())
        {
            _rigidbody.MovePosition(position);
        }
        else
        {
            Transform.Position = position;
        }
    }

    /// <summary>
    /// Also works when a is above b, as in the call above; equal ends give 0 instead of a division
    /// by zero.
    /// </summary>
    private static float InverseLerp(float a, float b, float v) => a == b ? 0f : Math.Clamp((v - a) / (b - a), 0f, 1f);
}
