namespace Fernloft.Engine.Animation;

/// <summary>One key of a curve: a value at a time, with the slopes on its incoming and outgoing sides.</summary>
public struct Keyframe
{
    public float Time;
    public float Value;
    public float InTangent;
    public float OutTangent;

    public Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f)
    {
        Time = time;
        Value = value;
        InTangent = inTangent;
        OutTangent = outTangent;
    }
}
