using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>An art set's templates (pooled and made on demand) and its ground materials by ground type.</summary>
[RegisteredType("ArtSetPrefabList")]
public sealed class ArtSetPrefabList : Asset
{
    public List<TovikObject?> tovikObjects = new();
    public List<TovikObject?> nonPooledTovikObjects = new();
    public Material?[] groundMaterials = new Material?[3];

    [Saved]
    private string _artSetName = "";

    public string ArtSetName
    {
        get => _artSetName;
        set => _artSetName = value;
    }

    /// <summary>The first on-demand template whose object bears the name, or null.</summary>
    public TovikObject? GetNonPooledObject(string name)
    {
        foreach (var item in nonPooledTovikObjects)
        {
            if (item.Exists() && item.Entity.Name == name)
            {
                return item;
            }
        }
        return null;
    }
}
