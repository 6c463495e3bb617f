using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Content.Kit;

/// <summary>Counts the triangles a model draws and refuses models over their budget.</summary>
public static class TriangleBudget
{
    public static int Count(Entity model)
    {
        var n = 0;
        foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            n += renderer.Mesh.OrNull()?.TriangleCount ?? 0;
        }
        return n;
    }

    /// <summary>Throws, naming the model and its count, when it draws more than <paramref name="budget"/> triangles.</summary>
    public static void Check(string model, int triangles, int budget)
    {
        if (triangles > budget)
        {
            throw new InvalidOperationException($"Model '{model}' has {triangles} triangles, over its budget of {budget}.");
        }
    }
}
