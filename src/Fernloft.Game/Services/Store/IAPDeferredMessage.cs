using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Services;

/// <summary>"OnIAPDeferred": the store put a purchase of a known product on hold.</summary>
public sealed class IAPDeferredMessage : Message
{
    public IAPDeferredMessage(IAPDef inIAPDef)
    {
        IAPDef = inIAPDef;
    }

    public IAPDef IAPDef { get; }
}
