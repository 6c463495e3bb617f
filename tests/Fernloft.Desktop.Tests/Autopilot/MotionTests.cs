using System.Globalization;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;
using Fernloft.Game.Run;
using Fernloft.Game.Track;

namespace Fernloft.Desktop.Tests.Autopilot;

/// <summary>
/// The shipped run as drawn: at 30, 60 and 144 frames a second, with physics at 50 steps a second, the
/// track, its coins, the runner and the camera move by even amounts from one drawn frame to the next, and a
/// key press moves the runner in the very next physics step.
/// </summary>
public sealed class MotionTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void Track_coins_runner_and_camera_move_evenly_per_drawn_frame_and_a_key_acts_in_the_next_step(int rate)
    {
        using var game = RealGame.AtMenu(5, 1.0 / rate);
        game.StartRun();
        var host = game.Host;
        // Played as a player would, dodging what the seed lays ahead, until the camera follows well into the run.
        var pilot = new Pilot(game);
        bool Piloted(Func<bool> condition)
        {
            // The pilot looks only while still waiting, so no press of its own comes with the frame after.
            if (condition())
            {
                return true;
            }
            pilot.Step();
            return false;
        }
        Assert.True(host.RunUntil(() => Piloted(() => game.Game.gameCamera!.introState == VelkCamera.eIntroState.END && game.Game.CurrentDistance > 30), rate * 20), FormattableString.Invariant($"the camera never took up following: {game.Game.gameCamera!.introState} at {game.Game.CurrentDistance}, died {game.Player.Died}"));
        host.RunUntil(() => Piloted(static () => false), rate / 2);

        // Straight running: the track and a coin on it come on at the same even pace.
        var track = Ahead(game.Game.tileMover!.Transform, 35f, 70f);
        var coins = Runtime.Current.FindComponent<CoinParticleController>()!;
        Assert.True(host.RunUntil(() => Piloted(() => CoinAhead(coins) is not null), rate * 5), "no coin came along the track");
        var coin = CoinAhead(coins)!;
        var trackZ = new List<float>();
        var coinZ = new List<float>();
        for (var frame = 0; frame < Math.Max(20, rate / 2); frame++)
        {
            pilot.Step();
            host.Run();
            trackZ.Add(DrawnOrigin(track).Z);
            coinZ.Add(DrawnCoin(coins, coin).Z);
        }
        Steady("track", trackZ, rate);
        Steady("coin", coinZ, rate);
        for (var i = 1; i < trackZ.Count; i++)
        {
            Assert.True(MathF.Abs((coinZ[i] - coinZ[i - 1]) - (trackZ[i] - trackZ[i - 1])) < 0.01f, FormattableString.Invariant($"the coin slid on the track at frame {i}"));
        }

        // A key: the gesture is taken in the frame it comes, and the runner's body moves in the next step.
        // From a lane it has settled in, on the ground, into a next lane that is clear well ahead: left where it can.
        var settled = 0;
        int Towards(int lane) => lane == 0 ? 1 : lane - 1;
        bool Ready() => (settled = game.Player is { IsChangingLanes: false, OnGround: true, Jumping: false, Sliding: false, Died: false } ? settled + 1 : 0) > rate / 2
            && pilot.Clear(Towards(game.Player.TargetLaneIndex), (game.Game.tileMover!.Speed * 1.2f) + 5f);
        Assert.True(host.RunUntil(() => Piloted(Ready), rate * 10), "the runner never settled in a lane with a clear one beside it");
        var lane = game.Player.TargetLaneIndex;
        var (key, towards, side) = lane == 0 ? (Key.Right, 1, -1f) : (Key.Left, lane - 1, 1f);
        var body = game.Player.Body!;
        var startX = body.Position.X;
        host.Press(key).Run();
        Assert.Equal(towards, game.Player.TargetLaneIndex);
        Assert.Equal(startX, body.Position.X);
        var runner = Largest(game.Player.Transform);
        var camera = new List<float>();
        var runnerX = new List<float>();
        // The first two frames that run steps: the first must move the body at full pace in every step.
        var stepped = new List<(double Steps, float Moved)>();
        var (stepTime, x) = (Runtime.Current.Time.StepTime, startX);
        for (var frame = 0; frame < rate * 6 / 10; frame++)
        {
            host.Run();
            var now = Runtime.Current.Time.StepTime;
            if (now > stepTime && stepped.Count < 2)
            {
                stepped.Add((Math.Round((now - stepTime) / Time.StepDelta), side * (x - body.Position.X)));
            }
            (stepTime, x) = (now, body.Position.X);
            camera.Add(MainPass().CameraPosition.X);
            runnerX.Add(DrawnOrigin(runner).X);
        }
        Assert.Equal(2, stepped.Count);
        Assert.True(stepped[0].Moved > 0f, "the runner did not move in the step after the key");
        Assert.True(stepped[0].Moved / stepped[0].Steps >= 0.9 * stepped[1].Moved / stepped[1].Steps, FormattableString.Invariant($"the runner started late after the key: {stepped[0]} then {stepped[1]}"));
        Steady("runner", MovingSpan(runnerX, rate), rate, $"lane {lane} at {game.Game.CurrentDistance}");
        Smooth("camera", camera, rate);
        Assert.Empty(Log.TakeSwallowed());
    }

    [Fact]
    public void At_top_speed_with_a_boost_the_runner_meets_the_first_obstacle_in_its_lane_and_passes_through_none()
    {
        // The idle runner, held at the track's top speed with a speed boost on, in the middle lane: every
        // obstacle that reaches it there hits it, so none is ever found behind it unhurt, and it dies of a hit.
        using var game = RealGame.AtMenu(4);
        game.StartRun();
        var host = game.Host;
        var deaths = new List<DeathType>();
        var hits = 0;
        CoreMessageManager.AddListener<PlayerDeathMessage>(VelkEventID.OnPlayerDied, m => deaths.Add(m.DeathType), "", deaths);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnPlayerDamaged, _ => hits++, "", deaths);
        var mover = game.Game.tileMover!;
        mover.AdjustSpeed(1000f);
        var boost = PowerupChartData.GetDefWithDefID("2442", false)!;
        var found = new Collider[32];
        var top = 0f;
        var pilot = new Pilot(game);
        var ahead = new HashSet<Collider>();
        for (var frame = 0; deaths.Count == 0 && frame < 3000; frame++)
        {
            var boosted = mover.Speed * mover.SpeedBoostMultiplier > mover.EndSpeed + 5f;
            if (!boosted || game.Player.TargetLaneIndex != 1 || game.Player.IsChangingLanes)
            {
                // The pilot keeps it alive until the boost is on at top speed, then leaves it in the middle.
                pilot.Step();
            }
            else if (Time.TimeScale == 0f && frame % 30 == 0)
            {
                host.Press(Key.Space);
            }
            if (mover.Speed >= mover.EndSpeed - 0.01f && frame % 60 == 0)
            {
                // Kept on: a boost taken again runs its full time anew.
                game.Game.powerUps!.ApplyPowerUp(TovikObject_Powerup.PowerupType.SPEED_BOOST, boost);
            }
            host.Run();
            top = boosted ? MathF.Max(top, mover.Speed * mover.SpeedBoostMultiplier) : top;
            if (!boosted || deaths.Count > 0)
            {
                continue;
            }
            // Obstacles at the runner's height in its lane, seen ahead while boosted, must never turn up behind it.
            var at = game.Player.Transform.Position;
            var count = Physics.OverlapBox(new Vector3(0f, at.Y + 0.8f, at.Z + 20f), new Vector3(0.4f, 0.4f, 18f), Quaternion.Identity, found);
            for (var i = 0; i < count; i++)
            {
                ahead.Add(found[i]);
            }
            count = Physics.OverlapBox(new Vector3(0f, at.Y + 0.8f, at.Z - 3f), new Vector3(0.4f, 0.4f, 1.5f), Quaternion.Identity, found);
            for (var i = 0; i < count; i++)
            {
                var obstacle = found[i].GetComponentInParent<TovikObject_Obstacle>();
                Assert.True(obstacle is null || !ahead.Contains(found[i]) || hits > 0, FormattableString.Invariant($"{obstacle?.Entity.Name} went through the runner at {mover.Speed * mover.SpeedBoostMultiplier:0.0} units a second"));
            }
        }
        Assert.True(top > mover.EndSpeed + 5f, FormattableString.Invariant($"the boost never came on at top speed: {top:0.0}"));
        Assert.True(deaths.Count == 1, "the idle runner never met an obstacle");
        Assert.NotEqual(DeathType.Fall, deaths[0]);
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>Every frame's move within 15% of the mean, and that not still.</summary>
    private static void Steady(string what, List<float> values, int rate, string where = "")
    {
        var deltas = Deltas(values);
        var typical = deltas.Average();
        Assert.True(MathF.Abs(typical) > 1e-3f, FormattableString.Invariant($"the {what} did not move at {rate} a second"));
        for (var i = 0; i < deltas.Count; i++)
        {
            Assert.True(MathF.Abs(deltas[i] - typical) <= 0.15f * MathF.Abs(typical),
                FormattableString.Invariant($"the {what} moved {deltas[i]:0.000} in frame {i} at {rate} a second, against {typical:0.000} typically: {Listed(deltas)} {where}"));
        }
    }

    /// <summary>
    /// For easing motion: where a frame's neighbours both move well, its own move lies near their geometric
    /// mean, so no frame stalls or doubles up.
    /// </summary>
    private static void Smooth(string what, List<float> values, int rate)
    {
        var deltas = Deltas(values);
        var most = 0f;
        foreach (var d in deltas)
        {
            most = MathF.Max(most, MathF.Abs(d));
        }
        Assert.True(most > 1e-3f, FormattableString.Invariant($"the {what} did not move at {rate} a second"));
        for (var i = 1; i < deltas.Count - 1; i++)
        {
            var (a, b) = (deltas[i - 1], deltas[i + 1]);
            if (MathF.Abs(a) < 0.25f * most || MathF.Abs(b) < 0.25f * most || MathF.Sign(a) != MathF.Sign(b))
            {
                continue;
            }
            var ratio = deltas[i] / (MathF.Sign(a) * MathF.Sqrt(a * b));
            Assert.True(ratio is > 0.6f and < 1.6f,
                FormattableString.Invariant($"the {what} moved {deltas[i]:0.000} in frame {i} at {rate} a second, between {a:0.000} and {b:0.000}: {Listed(deltas)}"));
        }
    }

    /// <summary>
    /// The positions from the first frame that moves to the last, less the part-frame at the start and the
    /// frames drawn within the last step, which ends the move wherever in the step the lane is reached.
    /// </summary>
    private static List<float> MovingSpan(List<float> values, int rate)
    {
        var deltas = Deltas(values);
        // The pet's own sway while running is a small fraction of a lane change.
        var most = deltas.Max(d => MathF.Abs(d));
        var first = deltas.FindIndex(d => MathF.Abs(d) > 0.2f * most);
        var last = deltas.FindLastIndex(d => MathF.Abs(d) > 0.2f * most);
        var arrival = Math.Max(1, (int)Math.Ceiling(rate * Time.StepDelta));
        Assert.True(first >= 0 && last - first - arrival >= 3, "the runner hardly moved: " + Listed(deltas));
        return values.GetRange(first + 1, last - first + 1 - arrival);
    }

    private static List<float> Deltas(List<float> values)
    {
        var deltas = new List<float>();
        for (var i = 1; i < values.Count; i++)
        {
            deltas.Add(values[i] - values[i - 1]);
        }
        return deltas;
    }

    private static string Listed(List<float> values) => string.Join(' ', values.Select(v => v.ToString("0.000", CultureInfo.InvariantCulture)));

    /// <summary>The main camera's pass: the first camera by depth.</summary>
    private static DrawPass MainPass()
    {
        DrawPass? main = null;
        foreach (var pass in Runtime.Current.DrawList.Passes)
        {
            if (!pass.IsOverlay && (main is null || pass.CameraDepth < main.CameraDepth))
            {
                main = pass;
            }
        }
        return main ?? throw new InvalidOperationException("nothing drawn");
    }

    /// <summary>Where a renderer's origin was drawn: its mesh's item nearest its real place.</summary>
    private static Vector3 DrawnOrigin(MeshRenderer renderer)
    {
        var real = renderer.Transform.Position;
        var best = float.PositiveInfinity;
        var drawn = Vector3.Zero;
        foreach (var item in MainPass().Items)
        {
            var at = item.World.Translation;
            if (ReferenceEquals(item.Mesh, renderer.Mesh) && Vector3.Distance(at, real) < best)
            {
                best = Vector3.Distance(at, real);
                drawn = at;
            }
        }
        Assert.True(best < 3f, $"{renderer.Entity.Name} was not drawn");
        return drawn;
    }

    /// <summary>Where a coin was drawn: the middle of its quad in the coins' particle mesh.</summary>
    private static Vector3 DrawnCoin(CoinParticleController coins, CoinParticleController.ParticleCoin coin)
    {
        var index = -1;
        for (var i = 0; i < coins.ActiveCoins.Count; i++)
        {
            index = ReferenceEquals(coins.ActiveCoins[i], coin) ? i : index;
        }
        Assert.True(index >= 0, "the coin went away while watched");
        foreach (var item in MainPass().Items)
        {
            if (ReferenceEquals(item.Material, coins._coinParticleSystem!.Material))
            {
                var p = item.Mesh.Positions;
                var centre = (p[index * 4] + p[(index * 4) + 1] + p[(index * 4) + 2] + p[(index * 4) + 3]) / 4f;
                return Vector3.Transform(centre, item.World);
            }
        }
        throw new InvalidOperationException("no coins drawn");
    }

    private static CoinParticleController.ParticleCoin? CoinAhead(CoinParticleController coins)
    {
        foreach (var coin in coins.ActiveCoins)
        {
            var z = coins.Transform.TransformPoint(coin.position).Z;
            if (z is > 35f and < 60f)
            {
                return coin;
            }
        }
        return null;
    }

    /// <summary>A renderer carried by the track, some way ahead of the runner.</summary>
    private static MeshRenderer Ahead(Transform track, float from, float to)
    {
        foreach (var r in Runtime.Current.FindComponents<MeshRenderer>())
        {
            var p = r.Transform.Position;
            if (r.IsActiveAndEnabled && r.Mesh is not null && r.Transform.IsChildOf(track) && p.Z > from && p.Z < to && MathF.Abs(p.X) < 8f)
            {
                return r;
            }
        }
        throw new InvalidOperationException("nothing drawn on the track ahead");
    }

    /// <summary>The runner's largest drawn part, its body.</summary>
    private static MeshRenderer Largest(Transform root)
    {
        MeshRenderer? best = null;
        foreach (var r in Runtime.Current.FindComponents<MeshRenderer>())
        {
            if (r.IsActiveAndEnabled && r.Mesh is { } mesh && r.Transform.IsChildOf(root) && mesh.Positions.Length > (best?.Mesh?.Positions.Length ?? 0))
            {
                best = r;
            }
        }
        return best ?? throw new InvalidOperationException("the runner has no drawn parts");
    }
}
