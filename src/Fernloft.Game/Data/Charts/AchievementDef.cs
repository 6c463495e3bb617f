/*
 * Copies an achievement row's name id and its objective and reward ids, one pair per tier, into
 * private strings that callers can only read. LoadEntry must run first; until then every getter
 * returns an empty string. The ids are not resolved here, so a caller has to look up the rows they
 * point to.
 */
namespace Fernloft.Game.Data;

/// <summary>An achievement of three tiers, each with its own objective and reward.</summary>
public sealed class AchievementDef : BaseDef
{
    private string _localizedNameID = "";
    private string _tierAObjectiveDefID = "";
    private string _tierBObjectiveDefID = "";
    private string _tierCObjectiveDefID = "";
    private string _tierARewardDefID = "";
    private string _tierBRewardDefID = "";
    private string _tierCRewardDefID = "";

    public string LocalizedNameID => _localizedNameID;

    public string TierAObjectiveDefID => _tierAObjectiveDefID;

    public string TierBObjectiveDefID => _tierBObjectiveDefID;

    public string TierCObjectiveDefID => _tierCObjectiveDefID;

    public string TierARewardDefID => _tierARewardDefID;

    public string TierBRewardDefID => _tierBRewardDefID;

    public string TierCRewardDefID => _tierCRewardDefID;

    public override void LoadEntry()
    {
        base.LoadEntry();
        // An absent column gives the text "Missing", so testing an id for emptiness does not
        // detect it.
        _localizedNameID = LoadString("LocalizedName", "Missing");
        _tierAObjectiveDefID = LoadString("TierAObjectiveRef", "Missing");
        _tierBObjectiveDefID = LoadString("TierBObjectiveRef", "Missing");
        _tierCObjectiveDefID = LoadString("TierCObjectiveRef", "Missing");
        _tierARewardDefID = LoadString("TierARewardRef", "Missing");
        _tierBRewardDefID = LoadString("TierBRewardRef", "Missing");
        _tierCRewardDefID = LoadString("TierCRewardRef", "Missing");
    }
}
