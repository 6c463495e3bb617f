/*
 * Builds a small menu decoration: an oval track with an engine and two wagons circling it on one
 * looping clip. Build puts the still track and the cars under one root, then has Follow sample the
 * oval once per car and write that car's curves into the shared clip. Rails and curves both take
 * their size from RadiusX and RadiusZ, so changing those moves track and cars together. After the
 * build no code here moves the cars; the clip player does.
 */
using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Run;

namespace Fernloft.Content.Run.Scene;

/// <summary>
/// A toy train that puffs round a little oval of track in the meadow beyond the right roadside while the
/// menu waits: an engine with a red chimney and two wagons, one behind the other on the same loop.
/// </summary>
public static class MenuTrain
{
    public const string Name = "Menu_Train";

    /// <summary>The loop's clip; its speed is kept by the train's speed control.</summary>
    public const string MovingClip = "Train_Moving";

    private const float Lap = 16f;
    /// <summary>
    /// 32 steps over a 16-second lap put a key every 0.5 seconds, or 11.25 degrees of the oval.
    /// </summary>
    private const int Steps = 32;
    private static readonly Vector3 Centre = new(11f, 0f, 62f);
    private const float RadiusX = 5f;
    private const float RadiusZ = 3f;

    private static readonly Color Red = new(0.93f, 0.3f, 0.28f);
    private static readonly Color Blue = new(0.3f, 0.55f, 0.95f);
    private static readonly Color Yellow = new(1f, 0.8f, 0.25f);
    private static readonly Color Dark = new(0.25f, 0.22f, 0.3f);
    private static readonly Color Rail = new(0.55f, 0.42f, 0.3f);

    public static Entity Build(Transform parent)
    {
        var root = Entity.Create(Name, parent);
        root.Transform.LocalPosition = Centre;
        Track().Build().Transform.SetParent(root.Transform, false);
        // Order sets the place in the train: the lag grows with the index, so the engine leads and
        // the wagons trail by 1.12 and 2.24 seconds.
        var cars = new[] { Engine(), Wagon("Wagon_1", Blue), Wagon("Wagon_2", Yellow) };
        var train = Entity.Create("Train", root.Transform);
        var clip = new AnimationClip(MovingClip, WrapMode.Loop);
        for (var i = 0; i < cars.Length; i++)
        {
            var car = cars[i].Build();
            car.Transform.SetParent(train.Transform, false);
            // Each car runs the same loop a little behind the one before it.
            Follow(clip, car.Name, i * 0.07f);
        }
        // The player sits on the cars' parent because the curves address each car by its name, so
        // those names must stay distinct.
        var player = train.AddComponent<ClipPlayer>();
        player.AddClip(clip);
        player.DefaultClip = clip;
        player.PlayAutomatically = true;
        var speed = train.AddComponent<AnimSpeedControl>();
        speed.anim = player;
        speed.animSpeed = 1f;
        return root;
    }

    /// <summary>
    /// Lag is a fraction of a lap. Keys are even in angle, not distance, so cars run faster along
    /// the long sides and the gaps between them stretch there and shrink at the ends.
    /// </summary>
    private static void Follow(AnimationClip clip, string path, float lag)
    {
        var x = new List<Keyframe>();
        var z = new List<Keyframe>();
        var yaw = new List<Keyframe>();
        var lastYaw = 0f;
        // The end is included, giving 33 keys: the last repeats the first position, so the loop
        // closes without a jump.
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var a = (t - lag) * 2f * MathF.PI;
            var p = new Vector2(MathF.Cos(a) * RadiusX, MathF.Sin(a) * RadiusZ);
            // The derivative of the position, which points along the direction of travel.
            var d = new Vector2(-MathF.Sin(a) * RadiusX, MathF.Cos(a) * RadiusZ);
            // X comes first, so zero degrees faces +Z, the end where the engine has its boiler and
            // chimney.
            var heading = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
            // Unwrapped, so the turn never spins back the long way.
            while (i > 0 && heading - lastYaw > 180f)
            {
                // For the engine, step 17 gives about 161.7 after -180, so it becomes -198.3 and
                // the turn carries on; a lap ends 360 degrees below its start, the same facing.
                heading -= 360f;
            }
            while (i > 0 && heading - lastYaw < -180f)
            {
                heading += 360f;
            }
            lastYaw = heading;
            x.Add(new Keyframe(t * Lap, p.X));
            z.Add(new Keyframe(t * Lap, p.Y));
            yaw.Add(new Keyframe(t * Lap, heading));
        }
        clip.AddCurve(path, AnimatedProperty.PositionX, new Curve([.. x]));
        clip.AddCurve(path, AnimatedProperty.PositionZ, new Curve([.. z]));
        clip.AddCurve(path, AnimatedProperty.EulerY, new Curve([.. yaw]));
    }

    private static ModelNode Track()
    {
        var rails = new MeshBuilder();
        // The rails lie 0.35 either side of the cars' path, close to the wheels' 0.36 offset.
        rails.Append(Shapes.Torus(1f, 0.05f, 40, 4).Scale(RadiusX - 0.35f, 1f, RadiusZ - 0.35f));
        rails.Append(Shapes.Torus(1f, 0.05f, 40, 4).Scale(RadiusX + 0.35f, 1f, RadiusZ + 0.35f));
        var node = new ModelNode("Train_Track");
        node.Add("Rails", new Vector3(0f, 0.05f, 0f), rails.Fill(Rail));
        return node;
    }

    private static ModelNode Engine()
    {
        var node = new ModelNode("Engine");
        node.Add("Cab", new Vector3(0f, 0.75f, -0.35f), Shapes.RoundedBox(new Vector3(0.8f, 0.8f, 0.6f), 0.4f, 12, 6).Fill(Red));
        node.Add("Boiler", new Vector3(0f, 0.6f, 0.35f), Shapes.RoundedBox(new Vector3(0.6f, 0.55f, 0.9f), 0.9f, 14, 8).Fill(Blue));
        node.Add("Chimney", new Vector3(0f, 1.05f, 0.6f), Shapes.RoundedBox(new Vector3(0.22f, 0.4f, 0.22f), 0.6f, 10, 5).Fill(Red));
        node.Add("Roof", new Vector3(0f, 1.2f, -0.35f), Shapes.RoundedBox(new Vector3(0.95f, 0.12f, 0.75f), 0.6f, 12, 4).Fill(Yellow));
        Wheels(node);
        return node;
    }

    private static ModelNode Wagon(string name, Color color)
    {
        var node = new ModelNode(name);
        node.Add("Tub", new Vector3(0f, 0.55f, 0f), Shapes.RoundedBox(new Vector3(0.75f, 0.5f, 1f), 0.5f, 12, 6).Fill(color));
        Wheels(node);
        return node;
    }

    private static void Wheels(ModelNode node)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            foreach (var along in new[] { -0.3f, 0.3f })
            {
                node.Add("Wheel", new Vector3(side * 0.36f, 0.2f, along), Shapes.Torus(0.13f, 0.07f, 12, 6).Rotate(0f, 0f, 90f).Fill(Dark));
            }
        }
    }
}
