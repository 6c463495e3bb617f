using System.Collections;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.Progress;

namespace Fernloft.Game.UI.Progress;

/// <summary>
/// Every achievement as a row, those with a reward to claim first, then those still in progress (further
/// along first), then the finished ones. The rows are made at each opening and destroyed once closed; the
/// list shows one frame after opening, when its layout has settled.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Achievements")]
public sealed class UI_Window_Achievements : UI_Window
{
    public UI_AchievementItem? _achievementItemPrefab;

    public UiScrollView? _scrollRect;

    public Transform? _achievementItemParent;

    [NotSaved] private readonly List<UI_AchievementItem> _achievementItems = new();

    public IReadOnlyList<UI_AchievementItem> Items => _achievementItems;

    public void BtnClicked_Close() => Close(false, true);

    public override void OnOpen()
    {
        base.OnOpen();
        _scrollRect.OrNull()?.Entity.SetActive(false);
        var sorted = new List<Achievement>(UserInfoManager.instance.OrNull()?.Achievements ?? Array.Empty<Achievement>());
        sorted.Sort(Compare);
        if (_achievementItemPrefab.Exists() && _achievementItemParent.Exists())
        {
            foreach (var achievement in sorted)
            {
                var row = Entity.Clone(_achievementItemPrefab.Entity, _achievementItemParent);
                row.SetActive(true);
                var item = row.GetComponent<UI_AchievementItem>()!;
                item.Setup(achievement);
                _achievementItems.Add(item);
            }
        }
        StartRoutine(ScrollViewPositionFix());
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        foreach (var item in _achievementItems)
        {
            if (item.Exists())
            {
                EngineObject.Destroy(item.Entity);
            }
        }
        _achievementItems.Clear();
    }

    public IEnumerator ScrollViewPositionFix()
    {
        yield return null;
        _scrollRect.OrNull()?.Entity.SetActive(true);
    }

    /// <summary>Claimable first, then unfinished, then the higher tier, then the further along.</summary>
    public static int Compare(Achievement a, Achievement b)
    {
        var claimA = a.RewardAAvailable || a.RewardBAvailable || a.RewardCAvailable;
        var claimB = b.RewardAAvailable || b.RewardBAvailable || b.RewardCAvailable;
        if (claimA != claimB)
        {
            return claimA ? -1 : 1;
        }
        var tierA = a.GetActiveTier();
        var tierB = b.GetActiveTier();
        if ((tierA < 3) != (tierB < 3))
        {
            return tierA < 3 ? -1 : 1;
        }
        if (tierA != tierB)
        {
            return tierB.CompareTo(tierA);
        }
        return b.GetActiveTierProgress().CompareTo(a.GetActiveTierProgress());
    }
}
