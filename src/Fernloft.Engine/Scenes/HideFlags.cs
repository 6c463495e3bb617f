namespace Fernloft.Engine.Scenes;

/// <summary>How an object is treated by saving, listing and unreferenced-asset release.</summary>
[Flags]
public enum HideFlags
{
    None = 0,
    HideInHierarchy = 1,
    DontSave = 2,
    DontUnloadUnusedAsset = 4,
    HideAndDontSave = HideInHierarchy | DontSave | DontUnloadUnusedAsset,
}
