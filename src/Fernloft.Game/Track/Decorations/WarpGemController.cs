using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>A node of gems that shows them all again at every enable: each child of each direct child.</summary>
[RegisteredType("WarpGemController")]
public sealed class WarpGemController : Behaviour
{
    protected override void OnEnabled()
    {
        var node = Transform;
        for (var i = 0; i < node.ChildCount; i++)
        {
            var group = node.GetChild(i);
            for (var j = 0; j < group.ChildCount; j++)
            {
                group.GetChild(j).Entity.SetActive(true);
            }
        }
    }
}
