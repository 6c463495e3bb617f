using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Progress;

/// <summary>The badge on the daily-missions button: lit while the mission's gift waits to be claimed; looked at again whenever it is shown.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_RewardAvailable_Mission")]
public sealed class UI_RewardAvailable_Mission : Behaviour
{
    public Entity? _alertGroup;

    public void Refresh()
    {
        if (_alertGroup.Exists())
        {
            _alertGroup.SetActive(UserInfoManager.instance.OrNull()?.MissionRewardAvailable() ?? false);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }
}
