/*
 * Describes an animation event as an asset whose values are fixed once it is built or loaded.
 * AnimationEventSender copies the four values into an AnimationEventMessage and sends it under
 * AnimationEventID, so that id must equal the one listeners use.
 */
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>An animation moment as data: the bus event it raises and four values it carries.</summary>
[RegisteredType("AnimationEventData")]
public sealed class AnimationEventData : Asset
{
    [Saved]
    private readonly string _animationEventID = "";
    [Saved]
    private readonly float _floatData;
    [Saved]
    private readonly int _intData;
    [Saved]
    private readonly string _stringData = "";
    [Saved]
    private readonly EngineObject? _objectData;

    public AnimationEventData()
    {
    }

    public AnimationEventData(string animationEventID, float floatData = 0f, int intData = 0, string stringData = "", EngineObject? objectData = null)
    {
        _animationEventID = animationEventID;
        _floatData = floatData;
        _intData = intData;
        _stringData = stringData;
        _objectData = objectData;
        // The asset is named after its event id here; the parameterless constructor sets no name.
        Name = animationEventID;
    }

    public string AnimationEventID => _animationEventID;

    public float FloatData => _floatData;

    public int IntData => _intData;

    public string StringData => _stringData;

    public EngineObject? ObjectData => _objectData;
}
