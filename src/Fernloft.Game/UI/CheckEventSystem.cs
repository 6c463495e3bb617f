using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

/// <summary>
/// Makes sure a scene has interface event handling: when no event system stands yet, it switches on the
/// one waiting, disabled, on its own object.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("CheckEventSystem")]
public sealed class CheckEventSystem : Behaviour
{
    protected override void OnCreated()
    {
        Dbg.Log("Check Event System Awake");
        if (UI_EventSystem.instance is not null)
        {
            return;
        }
        var own = Entity.GetComponent<UI_EventSystem>();
        if (own is not null && !own.Enabled)
        {
            own.Enabled = true;
        }
    }
}
