using Fernloft.Engine.Scenes;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Progress;

/// <summary>The badge on the achievements button: lit while some achievement tier has a reward to claim; looked at again whenever it is shown.</summary>
[Fernloft.Engine.Assets.RegisteredType("UI_RewardAvailable_Achievement")]
public sealed class UI_RewardAvailable_Achievement : Behaviour
{
    public Entity? _alertGroup;

    public void Refresh()
    {
        if (_alertGroup.Exists())
        {
            _alertGroup.SetActive(UserInfoManager.instance.OrNull()?.AchievementRewardsAvailable() ?? false);
        }
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Refresh();
    }
}
