using System.Numerics;
using Fernloft.Content.Kit;
using Fernloft.Content.Worlds;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;
using static Fernloft.Content.Daycare.DaycarePalette;
using static Fernloft.Content.Pets.ClipKit;

namespace Fernloft.Content.Daycare;

/// <summary>
/// The armchair Tozzle sleeps in: a rocking chair on curved runners with a cushion and a blanket over
/// the arm. Its animator rocks it in time with the sleeper's breathing (the same four-second loop); the
/// seat carries the attach point, so the sleeper rocks with it.
/// </summary>
public static class RockingChair
{
    public const string RockerName = "Rocker";
    public const string SeatName = "Seat";
    public const float SeatHeight = 0.62f;
    private const float BreathSeconds = 4f;

    /// <summary>The chair under a parent; <paramref name="seat"/> is where the sleeper sits.</summary>
    public static Animator Build(Transform parent, Material material, out Transform seat)
    {
        var root = Entity.Create("Rocking_Chair", parent);
        var animator = root.AddComponent<Animator>();
        animator.Machine = Machine();
        var rocker = Entity.Create(RockerName, root.Transform);
        DaycareScene.Draw(rocker, "Chair", Mesh(), material);
        seat = Entity.Create(SeatName, rocker.Transform).Transform;
        seat.LocalPosition = new Vector3(0f, SeatHeight, 0.05f);
        return animator;
    }

    private static MeshBuilder Mesh()
    {
        var m = new MeshBuilder();
        foreach (var x in new[] { -0.55f, 0.55f })
        {
            // The runners: long flat ellipsoids, curved by their shape, touching the floor at the middle.
            m.Append(Shapes.Ellipsoid(new Vector3(0.06f, 0.12f, 0.8f), 8, 6).Fill(Wood).Translate(x, 0.1f, 0.05f));
            m.Append(Props.Post(0.05f, 0.42f, Wood, 6).Translate(x, 0.14f, -0.3f));
            m.Append(Props.Post(0.05f, 0.42f, Wood, 6).Translate(x, 0.14f, 0.4f));
            m.Append(Props.Soft(new Vector3(0.16f, 0.14f, 0.9f), WoodLight, 0.4f).Translate(x, 0.86f, 0f));
            m.Append(Props.Post(0.04f, 0.3f, Wood, 6).Translate(x, 0.6f, -0.32f));
        }
        m.Append(Props.Soft(new Vector3(1.2f, 0.1f, 0.9f), Wood, 0.3f).Translate(0f, 0.52f, 0.05f));
        m.Append(Props.Soft(new Vector3(1.0f, 0.18f, 0.8f), Cushion, 0.6f).Translate(0f, 0.58f, 0.02f));
        var back = Props.Soft(new Vector3(1.16f, 1.15f, 0.12f), WoodLight, 0.35f).Rotate(-10f, 0f, 0f).Translate(0f, 0.58f, 0.5f);
        m.Append(back);
        m.Append(Props.Soft(new Vector3(0.9f, 0.7f, 0.14f), CushionEdge, 0.7f).Rotate(-10f, 0f, 0f).Translate(0f, 0.8f, 0.42f));
        var blanket = Props.Soft(new Vector3(0.3f, 0.5f, 0.7f), Blanket, 0.5f).Paint(Paint.Stripes(Vector3.UnitZ, 0.2f, 0.06f, Cream));
        m.Append(blanket.Translate(0.62f, 0.5f, 0f));
        return m;
    }

    private static StateMachine Machine()
    {
        var rock = new AnimationClip(DaycareTozzleState, WrapMode.Loop);
        rock.AddCurve(RockerName, AnimatedProperty.EulerX, Wave(0f, 3.5f, BreathSeconds, 0f, BreathSeconds));
        rock.AddCurve(RockerName, AnimatedProperty.PositionY, Wave(0.02f, 0.02f, BreathSeconds / 2f, 0.25f, BreathSeconds));
        var machine = new StateMachine("AC_Rocking_Chair");
        machine.AddFloat(PetMesh.IdleTypeParam);
        var state = machine.AddState(DaycareTozzleState, rock);
        state.Loop = true;
        machine.DefaultState = state;
        return machine;
    }

    private const string DaycareTozzleState = Game.Pets.Daycare.DaycareTozzleController.SleepState;
}
