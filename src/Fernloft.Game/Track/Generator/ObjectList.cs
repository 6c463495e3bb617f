using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>
/// One spawned spawn list on the track: its objects under <see cref="objects"/>, its end point and where it
/// came from. It counts as empty once no track object of it is left.
/// </summary>
[RegisteredType("ObjectList")]
public sealed class ObjectList : Behaviour
{
    [NotSaved]
    public List<TovikObject> objectList = new();
    public Transform? stitchPoint;
    public Transform? objects;
    [MayBeEmpty("carried with the holder; nothing reads it")]
    public Transform? lastObject;
    [NotSaved]
    public Transform? deadlyGround;
    public int poolIndex;
    public int artSetIndex;
    public int dLOrderIndex;
    public int dLOrderIndexCount;
    public int dListIndexCount;
    public float length;
    [NotSaved]
    public List<List<AIInstruction>> aiInstructions = new();
    public bool isInverted;

    /// <summary>World z of the holder's start.</summary>
    public float ZStartPosition => (stitchPoint.OrNull()?.Position.Z ?? Transform.Position.Z) - length;

    public bool IsEmpty()
    {
        var parent = objects.OrNull();
        if (parent is null || parent.ChildCount == 0 || objectList.Count == 0)
        {
            return true;
        }
        return deadlyGround.Exists() && parent.ChildCount == 1 && parent.GetChild(0) == deadlyGround;
    }
}
