using Fernloft.Engine;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Data;

/// <summary>
/// Has the platform prepare the shaders of its collections when it is created, in list order, so their
/// first use does not stall a frame on compiling.
/// </summary>
public sealed class LoadShaderVariants : Behaviour
{
    /// <summary>Shader collections by name.</summary>
    public List<string>? _shaderVariantCollections;

    protected override void OnCreated()
    {
        if (_shaderVariantCollections is null)
        {
            return;
        }
        for (var i = 0; i < _shaderVariantCollections.Count; i++)
        {
            Runtime.Current.Quality.WarmUpShaders();
        }
    }
}
