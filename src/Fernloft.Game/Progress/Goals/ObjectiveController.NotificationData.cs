namespace Fernloft.Game.Progress;

public sealed partial class ObjectiveController
{
    /// <summary>One notice waiting to show: its header and the goal's text.</summary>
    public readonly struct NotificationData
    {
        public readonly string header;
        public readonly string description;

        public NotificationData(string inHeader, string inDescription)
        {
            header = inHeader;
            description = inDescription;
        }
    }
}
