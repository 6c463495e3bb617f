namespace Fernloft.Engine.Animation;

/// <summary>
/// A moment of a clip that calls a method by name on the behaviours of the animated entity. The
/// method takes no argument or one: a string, float, int, engine object (the object argument when it
/// fits, else none) or this event.
/// </summary>
[Serializable]
public sealed class ClipEvent
{
    public float Time;
    public string MethodName = "";
    public string StringArgument = "";
    public float FloatArgument;
    public int IntArgument;
    public Scenes.EngineObject? ObjectArgument;

    [NonSerialized]
    internal bool ReportedMissing;

    public ClipEvent()
    {
    }

    public ClipEvent(float time, string methodName)
    {
        Time = time;
        MethodName = methodName;
    }
}
