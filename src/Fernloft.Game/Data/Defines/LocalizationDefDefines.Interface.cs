// Written by the content tool's "defines" command from content/text/en.csv; edit that file, not this one.
namespace Fernloft.Game.Data;

/// <summary>Ids of the interface's own labels, buttons and help texts.</summary>
public sealed partial class LocalizationDefDefines
{
    public const string UI_LABEL_SLOWINTERNETTITLE = "36";
    public const string UI_LABEL_SLOWINTERNETMESSAGE = "37";
    public const string UI_BUTTON_YES = "804";
    public const string UI_BUTTON_NO = "805";
    /// <summary>
    /// SystemLocalizationDefDefines has a UI_BUTTON_OK too, but with the id "2553" for the system
    /// chart. The two are not interchangeable: SystemLocalizationChartData.Get searches its own
    /// chart, by id and then by row name, and returns the caller's default when neither matches.
    /// </summary>
    public const string UI_BUTTON_OK = "806";
    public const string UI_LABEL_NEWPET = "2537";
    public const string UI_LABEL_CANTAFFORDEMERALDS = "803";
    public const string UI_LABEL_CANTAFFORDKEYS = "1736";
    public const string UI_LABEL_CANTAFFORDCOINS = "1737";
    public const string MOREINFO_LURES = "2092";
    public const string UI_LABEL_PETIAPINFO_RARE = "2591";
    public const string UI_LABEL_PETIAPINFO_SUPERRARE = "2592";
    public const string UI_LABEL_PETIAPINFO_NORMAL = "2593";
    public const string UI_LABEL_RESTOREPURCHASES_SUCCESS = "2618";
    public const string UI_LABEL_RESTOREPURCHASES_FAILURE = "2619";
    public const string UI_LABEL_ERROR = "2620";
    public const string UI_LABEL_SUCCESS = "2621";
    /// <summary>
    /// The ids run against the letters, B at 2622 and A at 2623, so sorting by id does not put A
    /// first.
    /// </summary>
    public const string UI_LABEL_POUNCETUTORIALB = "2622";
    public const string UI_LABEL_POUNCETUTORIALA = "2623";
    public const string UI_HELP_BOTTOM = "2615";
    public const string UI_HELP_FULL = "2617";
    public const string UI_HELP_TOP = "2616";
    public const string UI_LABEL_BUY = "2108";
    /// <summary>
    /// Singular and plural are separate rows with no common step: coin 1110 to 1112, emerald 1109
    /// to 1111, but key 1113 to 1108. RewardDef.LocalizedMessage uses other rows, such as "2103"
    /// and "2107" for coins, and turns plural at a quantity of 2, so 0 and 1 both get the singular.
    /// </summary>
    public const string UI_LABEL_COIN = "1110";
    public const string UI_LABEL_COINS = "1112";
    public const string UI_LABEL_CONTINUE = "2606";
    public const string UI_LABEL_EMERALD = "1109";
    public const string UI_LABEL_EMERALDS = "1111";
    public const string UI_LABEL_KEY = "1113";
    public const string UI_LABEL_KEYS = "1108";
    public const string UI_LABEL_LURES = "2596";
    public const string UI_LABEL_PRIVACYPOLICY = "2613";
    public const string UI_LABEL_SKIP = "2614";
    public const string UI_LABEL_TUTORIAL = "2607";
    public const string TUTORIAL_HOWTOPLAY = "2424";
    public const string TUTORIAL_LEFTRIGHT = "2423";
    public const string TUTORIAL_TAG = "2421";
    public const string TUTORIAL_UPDOWN = "2422";
    public const string OFFLINEMESSAGE = "2425";
}
