using Fernloft.Game.Core;

namespace Fernloft.Game.Services;

/// <summary>"OnAdOffered": a window showed its video button.</summary>
public sealed class AdOfferedMessage : Message
{
    public AdOfferedMessage(AdOfferSource inOfferSource)
    {
        OfferSource = inOfferSource;
    }

    public AdOfferSource OfferSource { get; }
}
