/*
 * Reads one mission row by copying four reference cells as plain ids, without looking up the
 * objective or reward rows they name.
 */
namespace Fernloft.Game.Data;

/// <summary>A daily mission: three objectives and the reward for completing them.</summary>
public sealed class MissionDef : BaseDef
{
    private string _objectiveADefID = "";
    private string _objectiveBDefID = "";
    private string _objectiveCDefID = "";
    private string _rewardDefID = "";

    public string ObjectiveADefID => _objectiveADefID;

    public string ObjectiveBDefID => _objectiveBDefID;

    public string ObjectiveCDefID => _objectiveCDefID;

    public string RewardDefID => _rewardDefID;

    public override void LoadEntry()
    {
        base.LoadEntry();
        // A missing column leaves the text "Missing" here, not null or empty, so a caller's lookup
        // is the first place a bad reference shows.
        _objectiveADefID = LoadString("ObjectiveARef", "Missing");
        _objectiveBDefID = LoadString("ObjectiveBRef", "Missing");
        _objectiveCDefID = LoadString("ObjectiveCRef", "Missing");
        _rewardDefID = LoadString("RewardRef", "Missing");
    }
}
