using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Services;

/// <summary>"OnIAPFailed": a store purchase of a known product did not go through, and why.</summary>
public sealed class IAPFailureMessage : Message
{
    public IAPFailureMessage(IAPDef inIAPDef, IAPFailureReason inFailureReason)
    {
        IAPDef = inIAPDef;
        FailureReason = inFailureReason;
    }

    public IAPDef IAPDef { get; }

    public IAPFailureReason FailureReason { get; }
}
