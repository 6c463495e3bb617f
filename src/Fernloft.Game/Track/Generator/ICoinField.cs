using System.Numerics;

namespace Fernloft.Game.Track;

/// <summary>The particle coins laid along the track.</summary>
public interface ICoinField
{
    void AddCoin(Vector3 position);

    void AddCoinArch(Vector3 basePosition, bool chain, bool anchorAtStart, float arcEndHeight, float spacing);

    void ClearCoins();
}
