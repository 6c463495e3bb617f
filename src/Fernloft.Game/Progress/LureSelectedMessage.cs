using Fernloft.Game.Core;

namespace Fernloft.Game.Progress;

/// <summary>"OnLureSelected": the lure chosen for the next run, by row id (empty for none).</summary>
public sealed class LureSelectedMessage : Message
{
    public LureSelectedMessage(string inLureDefId)
    {
        LureDefId = inLureDefId;
    }

    public string LureDefId { get; set; }
}
