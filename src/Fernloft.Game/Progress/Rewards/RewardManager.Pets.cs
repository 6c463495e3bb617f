using System.Globalization;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Progress;

public sealed partial class RewardManager
{
    /// <summary>The global row whose text holds the pet-pack weights: Standard and Special, Rare, then any rarer.</summary>
    public const string PetPackWeightsGlobalId = GlobalDefDefines.PETIAP_DROPRATES;

    /// <summary>
    /// Grants a store pet pack: nothing when fewer pets are unowned than the pack holds; otherwise each pet is
    /// drawn among those still unowned, so one pack never repeats a pet.
    /// </summary>
    public void GiveIAPPetRewards(int inRewardCount, string inIAPDefID)
    {
        if (UserInfoManager.instance.OrNull() is not { } user || inRewardCount <= 0 || user.NumUnownedPets() < inRewardCount)
        {
            return;
        }
        for (var i = 0; i < inRewardCount; i++)
        {
            if (SelectRandomIAPPetReward() is { } pet)
            {
                GiveReward(new RewardDef(1, Data.RewardType.Pet, pet.defID, inIAPDefID), AcquisitionType.Premium, TransactionContext.Purchase);
            }
        }
    }

    /// <summary>One unowned catchable pet, drawn with the pack weights of its rarity; null when every pet is owned.</summary>
    public PetDef? SelectRandomIAPPetReward()
    {
        var user = UserInfoManager.instance.OrNull();
        var weights = PetPackWeights();
        var pairs = new List<(PetDef Value, float Weight)>();
        foreach (var id in ListChartData.GetListWithDefID(ChartProgressCatalog.CatchablePetsListId) ?? new List<string>())
        {
            if (user?.OwnsPet(id) ?? false)
            {
                continue;
            }
            if (PetChartData.GetDefWithDefID(id, true) is not { } pet)
            {
                continue;
            }
            var weight = pet.PetRarity switch
            {
                PetRarity.Standard or PetRarity.Special => weights[0],
                PetRarity.Rare => weights[1],
                _ => weights[2],
            };
            pairs.Add((pet, weight));
        }
        return pairs.Count == 0 ? null : pairs.WeightedRandom();
    }

    /// <summary>The three weights; a text that does not hold three numbers is reported and every rarity weighs the same.</summary>
    public static float[] PetPackWeights()
    {
        var text = GlobalChartData.GetStringWithDefID(PetPackWeightsGlobalId, null);
        var parts = string.IsNullOrEmpty(text) ? Array.Empty<string>() : text.Split(',');
        var weights = new float[3];
        var readable = parts.Length >= 3;
        for (var i = 0; i < 3 && readable; i++)
        {
            readable = float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out weights[i]);
        }
        if (!readable)
        {
            Dbg.Report("The pet-pack weights (global row " + PetPackWeightsGlobalId + ") are not three numbers: '" + text + "'; every rarity weighs the same.");
            return new[] { 1f, 1f, 1f };
        }
        return weights;
    }
}
