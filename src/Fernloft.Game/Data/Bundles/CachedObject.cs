using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Data;

/// <summary>One entry of the object cache: a shared asset under its key and the objects that use it.</summary>
public sealed class CachedObject
{
    public string bundleID;
    public EngineObject? objectReference;
    public readonly List<EngineObject> gameObjectReferences = new();

    public CachedObject(string inBundleID, EngineObject inObject)
    {
        bundleID = inBundleID;
        objectReference = inObject;
    }
}
