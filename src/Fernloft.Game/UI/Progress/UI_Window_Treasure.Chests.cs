using System.Collections;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Data;
using Fernloft.Game.Progress;
using Fernloft.Game.UI.Shop;

namespace Fernloft.Game.UI.Progress;

public sealed partial class UI_Window_Treasure
{
    public IEnumerator StandardChestRoutine(bool inUsedAd) => ChestRoutine(false, inUsedAd);

    public IEnumerator PremiumChestRoutine() => ChestRoutine(true, false);

    /// <summary>A prize of the chest's reward list, or none when the list is missing or holds nothing to win.</summary>
    public static RewardDef? SelectReward(ListDef? inListDef) => inListDef is null ? null : ChestDraw.SelectReward(inListDef.defID);

    /// <summary>The opening: animation, effects and sound for a second, then the prize and the price together, then a short settle.</summary>
    private IEnumerator ChestRoutine(bool premium, bool usedAd)
    {
        _givingChest = true;
        var animation = premium ? _premiumChestAnimation : _standardChestAnimation;
        var effects = premium ? _premiumFXGroup : _standardFXGroup;
        // A late video answer may find the last chest gone; there is nothing to open then, and no keys to ask for.
        var hasChest = premium || (UserInfoManager.instance.OrNull()?.Chests ?? 0) > 0;
        if (TreasureChests.CanAfford(premium, usedAd))
        {
            if (SelectReward(ListChartData.GetDefWithDefID(premium ? ChestDraw.PremiumListId : ChestDraw.StandardListId, true)) is { } prize)
            {
                CoreAudioManager.PlayUISound(premium ? _premiumChestSound : _standardChestSound);
                Play(animation);
                effects.OrNull()?.SetActive(true);
                yield return Wait.Seconds(OpeningSeconds);
                TreasureChests.GivePrize(prize, premium, usedAd);
            }
        }
        else if (hasChest)
        {
            OpenCantAfford(premium ? TreasureChests.PremiumKeyCost : TreasureChests.StandardKeyCost);
        }
        yield return Wait.Seconds(SettleSeconds);
        _givingChest = false;
        ShowFirstFrame(animation);
        effects.OrNull()?.SetActive(false);
        if (usedAd)
        {
            Refresh(true);
        }
    }

    private static void OpenCantAfford(int keys)
        => CoreWindowManager.OpenWindow<UI_Window_CantAfford>(UIWindowId.CantAfford, w => w.Setup(CurrencyType.Keys, keys, true));

    private static void Play(ClipPlayer? player)
    {
        if (player.Exists() && player.DefaultClip.Exists())
        {
            player.Stop();
            player.Rewind();
            player.Play();
        }
    }

    private static void ShowFirstFrame(ClipPlayer? player)
    {
        if (player.Exists() && player.DefaultClip.Exists())
        {
            player.Play();
            player.Rewind();
            player.Sample();
            player.Stop();
        }
    }
}
