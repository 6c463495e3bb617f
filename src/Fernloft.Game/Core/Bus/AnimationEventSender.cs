using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>
/// Turns animation events into bus messages: a clip calls <see cref="SendEvent"/> with an event asset, and
/// the message goes out under the asset's event id, so anything can react without knowing the animated object.
/// </summary>
[RegisteredType("AnimationEventSender")]
public sealed class AnimationEventSender : Behaviour
{
    public void SendEvent(AnimationEventData? inData)
    {
        if (inData is null)
        {
            return;
        }
        var message = new AnimationEventMessage(inData.FloatData, inData.IntData, inData.StringData, inData.ObjectData);
        CoreMessageManager.SendMessage(inData.AnimationEventID, message);
    }
}
