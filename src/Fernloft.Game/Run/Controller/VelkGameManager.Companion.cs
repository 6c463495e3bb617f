using Fernloft.Engine.Scenes;
using Fernloft.Game.Pets;

namespace Fernloft.Game.Run;

public sealed partial class VelkGameManager : ICompanionRun
{
    bool ICompanionRun.PlayerPouncing => player.OrNull()?.Pouncing ?? false;

    /// <summary>The companion's grab is over; only a wild pet's runner can be reported as caught.</summary>
    void ICompanionRun.DoEndPounce(ICatchablePet inCaught)
    {
        if (inCaught is Runner_AI pet)
        {
            DoEndPounce(pet);
        }
    }
}
