/*
 * Builds a two-state machine on a template, clones the template twice, triggers one clone and
 * compares poses after three frames. The two clips hold the head at constant heights 1 and 2, so a
 * single Y reading tells which state drives which hierarchy.
 */
using System.Numerics;
using Fernloft.Engine.Animation;

namespace Fernloft.Engine.Tests.Animation;

public class CloningTests
{
    [Fact]
    public void Copies_of_a_model_template_animate_their_own_parts_with_their_own_state()
    {
        using var host = new HeadlessHost();
        var machine = new StateMachine("Pet").AddTrigger("Run");
        var idle = machine.AddState("Idle", new AnimationClip("Idle", WrapMode.Loop).AddCurve("Head", AnimatedProperty.PositionY, Curve.Constant(1f)));
        // A zero-length blend lets the head read exactly 2 after the trigger, not a value between
        // 1 and 2.
        idle.AddTransition(machine.AddState("Run", new AnimationClip("Run", WrapMode.Loop).AddCurve("Head", AnimatedProperty.PositionY, Curve.Constant(2f)))).When("Run").Over(0f);
        var template = Entity.CreateTemplate("Pet");
        var head = Entity.Create("Head", template.Transform);
        var ear = Entity.Create("Ear", head.Transform);
        Entity.Create("Tip", ear.Transform).Transform.LocalPosition = Vector3.UnitY;
        template.AddComponent<Animator>().Machine = machine;
        ear.AddComponent<SpringBone>().Root = ear.Transform;

        var first = Entity.Clone(template);
        var second = Entity.Clone(template);
        first.GetComponent<Animator>()!.SetTrigger("Run");
        host.Run(3);
        Assert.Equal(2f, first.Transform.Find("Head")!.LocalPosition.Y);
        Assert.Equal(1f, second.Transform.Find("Head")!.LocalPosition.Y);
        Assert.Equal("Idle", second.GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(0f, template.Transform.Find("Head")!.LocalPosition.Y);
        // The cloned spring has to point at the ear inside its own clone, not at the template's
        // ear.
        Assert.Same(first.Transform.Find("Head/Ear"), first.GetComponentInChildren<SpringBone>()!.Root);
    }
}
