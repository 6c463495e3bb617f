using System.Numerics;
using Fernloft.Desktop.Tests.Autopilot;
using Fernloft.Engine;
using Fernloft.Engine.Input;
using Fernloft.Engine.Rendering;
using Fernloft.Game.Core;
using Fernloft.Game.Progress;
using Fernloft.Game.Run;

namespace Fernloft.Desktop.Tests.Run;

/// <summary>
/// The shipped run as its camera shows it: riding the Cruiser, jumping in a chain that is still in the air
/// when the camera's swing behind the runner ends, pouncing, stumbling and sliding, the runner is drawn
/// well on screen in every frame.
/// </summary>
public sealed class CameraViewTests
{
    private const string Cruiser = "926";

    /// <summary>How far from the middle the drawn runner's centre may lie, as a share of the half-screen.</summary>
    private const float CentreReach = 0.8f;

    /// <summary>The share of the drawn runner's box that may lie off screen.</summary>
    private const float MostOff = 0.2f;

    [Fact]
    public void The_runner_stays_in_view_riding_jumping_in_chains_pouncing_stumbling_and_sliding()
    {
        using var game = RealGame.AtMenu(5);
        // What the vehicle window's and the shop's Equip do.
        UserInfoManager.instance!.SetSelectedVehicle(Cruiser);
        game.StartRun();
        var host = game.Host;
        var (pounces, stumbles, vehicleHits) = (0, 0, 0);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnPounceStarted, _ => pounces++, "", game);
        CoreMessageManager.AddListener<PlayerDamageMessage>(VelkEventID.OnPlayerDamaged, m => stumbles += m.IsFatal ? 0 : 1, "", game);
        CoreMessageManager.AddListener<Message>(VelkEventID.OnVehicleShieldUsed, _ => vehicleHits++, "", game);
        var pilot = new Pilot(game) { SeekStumble = true };
        var camera = game.Game.gameCamera!;
        bool? airborneAtSwingEnd = null;
        var (jumps, slides, ridden, checkedFrames) = (0, 0, 0, 0);
        var (wasJumping, wasSliding) = (false, false);
        for (var frame = 0; frame < 60 * 35 && !game.Player.Died; frame++)
        {
            var player = game.Player;
            if (camera.introState != VelkCamera.eIntroState.END)
            {
                // A chain of jumps through the end of the swing, each taken on landing.
                if (player.OnGround || frame % 20 == 0)
                {
                    host.Press(Key.Up);
                }
            }
            else
            {
                airborneAtSwingEnd ??= !player.OnGround;
                pilot.Step();
                if (frame % 60 == 0)
                {
                    // A tap about once a second, as a player hoping for a pet in reach.
                    host.Press(Key.Space);
                }
                else if (frame % 60 == 30 && player.OnGround && pilot.Clear(player.TargetLaneIndex, 30f))
                {
                    host.Press(Key.Up);
                }
            }
            host.Run();
            if (!game.HasRun || game.Player.Died || camera.introState != VelkCamera.eIntroState.END || Time.TimeScale == 0f)
            {
                continue;
            }
            player = game.Player;
            jumps += player.Jumping && !wasJumping ? 1 : 0;
            slides += player.Sliding && !wasSliding ? 1 : 0;
            (wasJumping, wasSliding) = (player.Jumping, player.Sliding);
            ridden += player.Vehicle is not null ? 1 : 0;
            var (min, max) = DrawnBox(player);
            var centre = (min + max) / 2f;
            var size = max - min;
            var inside = Vector2.Max(Vector2.Min(max, Vector2.One) - Vector2.Max(min, -Vector2.One), Vector2.Zero);
            var off = 1f - (inside.X * inside.Y / (size.X * size.Y));
            Assert.True(MathF.Abs(centre.X) <= CentreReach && MathF.Abs(centre.Y) <= CentreReach && off <= MostOff,
                FormattableString.Invariant($"frame {frame}: the runner drawn at ({centre.X:0.00}, {centre.Y:0.00}) of the half-screen with {off:P0} of it off screen; camera at {camera.Transform.Position}, runner at {player.Transform.Position}, on ground {player.OnGround}, pouncing {player.Pouncing}, in the air at the swing's end {airborneAtSwingEnd}"));
            checkedFrames++;
        }
        Assert.True(airborneAtSwingEnd == true, "the jump chain was not in the air when the swing ended");
        Assert.True(ridden > 600 && jumps >= 10 && slides >= 1 && pounces >= 1 && stumbles + vehicleHits >= 1 && checkedFrames > 1200,
            FormattableString.Invariant($"the run did not go through it all: {ridden} frames ridden, {jumps} jumps, {slides} slides, {pounces} pounces, {stumbles} stumbles and {vehicleHits} hits on the vehicle in {checkedFrames} frames seen; {pilot.Describe()}"));
        Assert.Empty(Log.TakeSwallowed());
    }

    /// <summary>The screen box, from -1 to 1 on each axis, that the drawn pet and vehicle cover.</summary>
    private static (Vector2 Min, Vector2 Max) DrawnBox(Runner_Player player)
    {
        var pass = MainPass();
        var viewProjection = pass.View * pass.Projection;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var parts = new List<MeshRenderer>();
        parts.AddRange(player.PetMesh!.Entity.GetComponentsInChildren<MeshRenderer>());
        if (player.Vehicle is { } vehicle)
        {
            parts.AddRange(vehicle.Entity.GetComponentsInChildren<MeshRenderer>());
        }
        Span<Vector3> corners = stackalloc Vector3[8];
        foreach (var part in parts)
        {
            if (!part.IsActiveAndEnabled || part.Mesh is not { } mesh || Drawn(pass, part) is not { } world)
            {
                continue;
            }
            var b = mesh.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var corner = b.Center + (b.Extents * new Vector3((i & 1) == 0 ? -1 : 1, (i & 2) == 0 ? -1 : 1, (i & 4) == 0 ? -1 : 1));
                var clip = Vector4.Transform(new Vector4(Vector3.Transform(corner, world), 1f), viewProjection);
                var at = new Vector2(clip.X, clip.Y) / MathF.Max(clip.W, 1e-3f);
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        Assert.True(min.X <= max.X, "the runner was not drawn");
        return (min, max);
    }

    /// <summary>Where a part was drawn: its mesh's item nearest its real place.</summary>
    private static Matrix4x4? Drawn(DrawPass pass, MeshRenderer part)
    {
        var real = part.Transform.Position;
        Matrix4x4? drawn = null;
        var best = 3f;
        foreach (var item in pass.Items)
        {
            var d = Vector3.Distance(item.World.Translation, real);
            if (ReferenceEquals(item.Mesh, part.Mesh) && d < best)
            {
                (best, drawn) = (d, item.World);
            }
        }
        return drawn;
    }

    /// <summary>The pass of the camera the player looks through: the lowest in depth.</summary>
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
}
