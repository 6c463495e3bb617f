using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>Keeps its object across scene loads and lists it for destruction by a full reset.</summary>
public sealed class CoreDoNotDestroyOnLoad : Behaviour
{
    public bool resetsWithCore = true;

    protected override void OnCreated()
    {
        if (Transform.Parent is null)
        {
            Entity.KeepAcrossScenes();
        }
        if (resetsWithCore)
        {
            CoreBase<Core>.RegisterDoNotDestroyOnLoadObject(Entity);
        }
    }

    protected override void OnDestroyed()
    {
        if (resetsWithCore)
        {
            CoreBase<Core>.UnregisterDoNotDestroyOnLoadObject(Entity);
            Destroy(Entity);
        }
    }
}
