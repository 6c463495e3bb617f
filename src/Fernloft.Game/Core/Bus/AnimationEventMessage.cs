using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>Sent on the bus by an animation event, carrying the event asset's four values.</summary>
public sealed class AnimationEventMessage : Message
{
    public AnimationEventMessage(float inFloatData, int inIntData, string inStringData, EngineObject? inObjectData)
    {
        FloatData = inFloatData;
        IntData = inIntData;
        StringData = inStringData;
        ObjectData = inObjectData;
    }

    public float FloatData { get; }

    public int IntData { get; }

    public string StringData { get; }

    public EngineObject? ObjectData { get; }
}
