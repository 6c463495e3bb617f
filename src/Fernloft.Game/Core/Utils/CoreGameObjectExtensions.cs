using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>Operations on whole entities: layers through a hierarchy and telling a template from a scene object.</summary>
public static class CoreGameObjectExtensions
{
    /// <summary>Sets the layer of the entity and every descendant; the value is passed on unchecked.</summary>
    public static void SetLayerRecursively(this Entity inGO, int inLayer)
    {
        inGO.Layer = inLayer;
        for (var i = 0; i < inGO.Transform.ChildCount; i++)
        {
            inGO.Transform.GetChild(i).Entity.SetLayerRecursively(inLayer);
        }
    }

    /// <summary>True for a template, which belongs to no scene.</summary>
    public static bool IsPrefab(this Entity inGO) => inGO.IsTemplate;
}
