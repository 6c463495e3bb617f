/*
 * Flattens a state machine into a run of values and builds it again from them. No field is
 * labelled, so Read, ReadParameter, ReadState and ReadTransitions must take values in exactly the
 * order that Write, WriteState and WriteTransitions put them; a change to one side needs the same
 * change on the other. States refer to each other by position in the machine's list, which IndexOf
 * finds when writing and StateAt resolves when reading. A machine that cannot be stored throws
 * InvalidOperationException, while stored values that make no sense throw BundleFormatException.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Assets;

/// <summary>
/// Stores a state machine: parameters with their defaults, states with their clips (references into the
/// same bundle) or blend trees, transitions by destination index, any-state transitions, the default
/// state, and each state's behaviours by registered name and saved fields.
/// </summary>
public sealed class StateMachineSerializer : IAssetSerializer
{
    /// <summary>
    /// Marks a null state, as a transition's destination or as the default state. List positions
    /// start at 0, so it cannot clash with one.
    /// </summary>
    private const int NoState = -1;

    public string Name => "StateMachine";

    public Type AssetType => typeof(StateMachine);

    public void Write(EngineObject asset, AssetWriter writer)
    {
        var machine = (StateMachine)asset;
        // All three defaults are written whatever the kind, which gives each parameter the same
        // layout and lets the reader take all five values before it looks at the kind.
        writer.WriteCount(machine.Parameters.Count);
        foreach (var p in machine.Parameters)
        {
            writer.WriteString(p.Name);
            writer.WriteVarInt((int)p.Kind);
            writer.WriteFloat(p.DefaultFloat);
            writer.WriteVarInt(p.DefaultInt);
            writer.WriteBool(p.DefaultBool);
        }
        writer.WriteCount(machine.States.Count);
        foreach (var state in machine.States)
        {
            WriteState(machine, state, writer);
        }
        WriteTransitions(machine, machine.AnyStateTransitions, writer);
        writer.WriteVarInt(IndexOf(machine, machine.DefaultState));
    }

    private static void WriteState(StateMachine machine, AnimatorState state, AssetWriter writer)
    {
        writer.WriteString(state.Name);
        writer.WriteAssetReference(state.Clip);
        // Tells the reader whether tree data follows; without a tree, the speed comes next. The
        // clip above is written in either case.
        writer.WriteBool(state.BlendTree is not null);
        if (state.BlendTree is { } tree)
        {
            writer.WriteString(tree.Parameter);
            writer.WriteCount(tree.Children.Count);
            foreach (var child in tree.Children)
            {
                writer.WriteFloat(child.Threshold);
                writer.WriteAssetReference(child.Clip);
            }
        }
        writer.WriteFloat(state.Speed);
        writer.WriteString(state.SpeedParameter);
        writer.WriteBool(state.Loop);
        WriteTransitions(machine, state.Transitions, writer);
        writer.WriteCount(state.Behaviours.Count);
        foreach (var behaviour in state.Behaviours)
        {
            // The lookup goes by runtime type and fails here, at writing, because ReadState can
            // only create behaviours whose names are registered.
            var name = writer.Types.BehaviourName(behaviour.GetType())
                ?? throw new InvalidOperationException($"State '{state.Name}' of '{machine.RawName}': {behaviour.GetType().FullName} is not a registered state behaviour.");
            writer.WriteString(name);
            writer.WriteFields(behaviour);
        }
    }

    private static void WriteTransitions(StateMachine machine, IReadOnlyList<AnimatorTransition> transitions, AssetWriter writer)
    {
        writer.WriteCount(transitions.Count);
        foreach (var t in transitions)
        {
            writer.WriteVarInt(IndexOf(machine, t.Destination));
            writer.WriteCount(t.Conditions.Count);
            foreach (var c in t.Conditions)
            {
                writer.WriteString(c.Parameter);
                writer.WriteVarInt((int)c.Mode);
                writer.WriteFloat(c.Threshold);
            }
            writer.WriteBool(t.HasExitTime);
            writer.WriteFloat(t.ExitTime);
            writer.WriteFloat(t.Duration);
            writer.WriteFloat(t.Offset);
            writer.WriteBool(t.CanTransitionToSelf);
        }
    }

    /// <summary>
    /// Gives the position of the first match, so the third state yields 2, and null yields NoState.
    /// A state from outside the machine throws, since no stored index could lead back to it.
    /// </summary>
    private static int IndexOf(StateMachine machine, AnimatorState? state)
    {
        if (state is null)
        {
            return NoState;
        }
        for (var i = 0; i < machine.States.Count; i++)
        {
            if (machine.States[i] == state)
            {
                return i;
            }
        }
        throw new InvalidOperationException($"State machine '{machine.RawName}' leads to state '{state.Name}', which it does not hold.");
    }

    public EngineObject Read(AssetReader reader, string name)
    {
        var machine = new StateMachine(name);
        var parameters = reader.ReadCount(9);
        for (var i = 0; i < parameters; i++)
        {
            ReadParameter(machine, reader, name);
        }
        // Every state exists before any is read, so transitions can lead forwards.
        var count = reader.ReadCount(16);
        var states = new AnimatorState[count];
        for (var i = 0; i < count; i++)
        {
            // The name is a placeholder that ReadState replaces. What matters is the order:
            // states[i] is the state that was written at position i.
            states[i] = machine.AddState("");
        }
        foreach (var state in states)
        {
            ReadState(state, states, reader, name);
        }
        // Passing the add method lets one reader serve both any-state transitions and those of a
        // single state.
        ReadTransitions(machine.AddAnyStateTransition, states, reader, name);
        var initial = reader.ReadInt32();
        // NoState has to be caught before StateAt, which refuses negative indexes.
        if (initial != NoState)
        {
            machine.DefaultState = StateAt(states, initial, name);
        }
        return machine;
    }

    private static void ReadParameter(StateMachine machine, AssetReader reader, string name)
    {
        // All five values are taken before any check, matching the layout in Write.
        var parameter = reader.ReadName();
        var kind = reader.ReadInt32();
        var defaultFloat = reader.ReadFloat();
        var defaultInt = reader.ReadInt32();
        var defaultBool = reader.ReadBool();
        // Conditions, blend trees and speed settings refer to parameters by name, so a second one
        // with the same name would be ambiguous.
        if (machine.IndexOf(parameter) >= 0)
        {
            throw new BundleFormatException($"State machine '{name}' names parameter '{parameter}' twice.");
        }
        // Only the default that fits the kind is used; the other values were read just to move
        // past them, and a trigger uses none.
        switch ((ParameterKind)kind)
        {
            case ParameterKind.Float:
                machine.AddFloat(parameter, defaultFloat);
                break;
            case ParameterKind.Int:
                machine.AddInt(parameter, defaultInt);
                break;
            case ParameterKind.Bool:
                machine.AddBool(parameter, defaultBool);
                break;
            case ParameterKind.Trigger:
                machine.AddTrigger(parameter);
                break;
            default:
                throw new BundleFormatException($"State machine '{name}' has a parameter of unknown kind.");
        }
    }

    /// <summary>
    /// Fills a state that already exists. The whole array comes along because the state's
    /// transitions may lead to any of its entries, including ones not yet filled.
    /// </summary>
    private static void ReadState(AnimatorState state, AnimatorState[] states, AssetReader reader, string name)
    {
        state.Name = reader.ReadName();
        state.Clip = reader.ReadAssetReference<AnimationClip>();
        if (reader.ReadBool())
        {
            var tree = new BlendTree1D(reader.ReadString() ?? "");
            var children = reader.ReadCount(5);
            for (var i = 0; i < children; i++)
            {
                var threshold = reader.ReadFloat();
                var clip = reader.ReadAssetReference<AnimationClip>();
                // NaN compares false with every number, so it has no place in a rising order of
                // thresholds. Infinities pass this test.
                if (float.IsNaN(threshold))
                {
                    throw new BundleFormatException($"Blend tree of '{state.Name}' in '{name}' has a threshold that is not a number.");
                }
                // Kept as written: the tree was built in rising order, and ties keep their order.
                tree.Children.Add(new BlendChild { Threshold = threshold, Clip = clip });
            }
            state.BlendTree = tree;
        }
        state.Speed = reader.ReadFloat();
        state.SpeedParameter = reader.ReadString() ?? "";
        state.Loop = reader.ReadBool();
        ReadTransitions(state.AddTransition, states, reader, name);
        var behaviours = reader.ReadCount(2);
        for (var i = 0; i < behaviours; i++)
        {
            var typeName = reader.ReadName();
            // An unknown name gives null and stops the load, so a bundle can only bring in
            // registered types. The instance must exist before its saved fields are read into it.
            var behaviour = reader.Types.CreateBehaviour(typeName)
                ?? throw new BundleFormatException($"'{typeName}' is not a registered state behaviour.");
            reader.ReadFieldsInto(behaviour);
            state.Behaviours.Add(behaviour);
        }
    }

    private static void ReadTransitions(Func<AnimatorState, AnimatorTransition> add, AnimatorState[] states, AssetReader reader, string name)
    {
        var count = reader.ReadCount(18);
        for (var i = 0; i < count; i++)
        {
            var destination = reader.ReadInt32();
            // The add method needs the destination up front, so the index is resolved first. With
            // three states, 2 leads to the last one, -1 passes null, and 3 or -2 throws in
            // StateAt.
            var transition = add(destination == NoState ? null! : StateAt(states, destination, name));
            var conditions = reader.ReadCount(6);
            for (var c = 0; c < conditions; c++)
            {
                var parameter = reader.ReadString() ?? "";
                var mode = reader.ReadInt32();
                // Casting an integer to an enum accepts any value, so an undefined mode has to be
                // refused before the cast below.
                if (!Enum.IsDefined(typeof(ConditionMode), mode))
                {
                    throw new BundleFormatException($"State machine '{name}' has a condition of unknown kind.");
                }
                // The threshold is read while the arguments are evaluated; it is the third value
                // of each condition and must be consumed exactly once.
                transition.When(parameter, (ConditionMode)mode, reader.ReadFloat());
            }
            transition.HasExitTime = reader.ReadBool();
            transition.ExitTime = reader.ReadFloat();
            transition.Duration = reader.ReadFloat();
            transition.Offset = reader.ReadFloat();
            transition.CanTransitionToSelf = reader.ReadBool();
        }
    }

    private static AnimatorState StateAt(AnimatorState[] states, int index, string name)
        => index >= 0 && index < states.Length ? states[index] : throw new BundleFormatException($"State machine '{name}' leads to a state it does not hold.");
}
