// Written by the content tool's "defines" command from content/charts/Reward.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the reward rows named in code: log-in, achievement, mission and test rewards.</summary>
public sealed class RewardDefDefines
{
    public const string FACEBOOKLOGIN = "2441";
    /// <summary>
    /// The number in the name does not set the payout: RewardDef.LoadEntry reads the amount from
    /// the row's "Quantity" cell, so editing that cell changes what this id grants without any
    /// compile error.
    /// </summary>
    public const string A_3KEYS = "2701";
    public const string A_5KEYS = "2702";
    public const string A_8KEYS = "2703";
    /// <summary>
    /// Amounts rise by 100 up to 1000, by 250 up to 2500 and then by 500, while the ids rise by 1:
    /// 1000 is 2709 and 1250 is 2710. An id therefore cannot be worked out from an amount with one
    /// step.
    /// </summary>
    public const string M_COINS_500 = "2704";
    public const string M_COINS_600 = "2705";
    public const string M_COINS_700 = "2706";
    public const string M_COINS_800 = "2707";
    public const string M_COINS_900 = "2708";
    public const string M_COINS_1000 = "2709";
    public const string M_COINS_1250 = "2710";
    public const string M_COINS_1500 = "2711";
    public const string M_COINS_1750 = "2712";
    public const string M_COINS_2000 = "2713";
    public const string M_COINS_2250 = "2714";
    public const string M_COINS_2500 = "2715";
    public const string M_COINS_3000 = "2716";
    /// <summary>
    /// Within this family the id is 2716 plus the number, but the next family follows directly:
    /// 2716 + 16 is 2732, which is M_KEYS_1, so arithmetic past 15 lands on another reward instead
    /// of failing.
    /// </summary>
    public const string M_EMERALDS_1 = "2717";
    public const string M_EMERALDS_2 = "2718";
    public const string M_EMERALDS_3 = "2719";
    public const string M_EMERALDS_4 = "2720";
    public const string M_EMERALDS_5 = "2721";
    public const string M_EMERALDS_6 = "2722";
    public const string M_EMERALDS_7 = "2723";
    public const string M_EMERALDS_8 = "2724";
    public const string M_EMERALDS_9 = "2725";
    public const string M_EMERALDS_10 = "2726";
    public const string M_EMERALDS_11 = "2727";
    public const string M_EMERALDS_12 = "2728";
    public const string M_EMERALDS_13 = "2729";
    public const string M_EMERALDS_14 = "2730";
    public const string M_EMERALDS_15 = "2731";
    public const string M_KEYS_1 = "2732";
    public const string M_KEYS_2 = "2733";
    public const string M_KEYS_3 = "2734";
    public const string M_KEYS_4 = "2735";
    public const string M_KEYS_5 = "2736";
    /// <summary>
    /// At a quantity of 1, RewardDef gives a lure reward the single icon and text "2105"; from 2 up
    /// it switches to the bundle icon and text "2101".
    /// </summary>
    public const string M_LURE_APPLE_1 = "2737";
    public const string M_LURE_CARROT_1 = "2738";
    public const string M_LURE_DOGBONE_1 = "2739";
    public const string M_LURE_FLY_1 = "2740";
    public const string M_LURE_MILK_1 = "2741";
    public const string M_LURE_MISTLETOE_1 = "2742";
    public const string M_LURE_PEACH_1 = "2743";
    public const string M_LURE_STRAWBERRY_1 = "2744";
    public const string M_LURE_TOMATO_1 = "2745";
    public const string TEST_APPLE_5 = "2746";
    public const string TEST_COINS_100 = "2747";
    public const string TEST_COINS_1000 = "2748";
    public const string TEST_KEYS_5 = "2749";
    /// <summary>
    /// For a row whose type is Pet, RewardDef.IconDefID returns the icon's asset path rather than
    /// an image id, and SmallIconDefID returns an empty string.
    /// </summary>
    public const string TEST_PET_SHADOW = "2750";
}
