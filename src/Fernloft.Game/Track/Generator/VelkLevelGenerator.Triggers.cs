namespace Fernloft.Game.Track;

public sealed partial class VelkLevelGenerator
{
    /// <summary>A trigger on the track was reached; only art-set transitions are acted on.</summary>
    public void AddEnvironmentTrigger(TovikObject_TriggerSender trigger)
        => AddEnvironmentTrigger(trigger.TriggerType, trigger as ITransitionTrigger);
}
