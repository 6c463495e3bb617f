using System.Numerics;

namespace Fernloft.Game.Run;

public sealed partial class CoinParticleController
{
    /// <summary>One coin in the controller's frame; its flags only ever turn on.</summary>
    public sealed class ParticleCoin
    {
        public Vector3 position;
        public float size = 1.25f;
        public bool isMagnetized;
        public bool isClone;
        public bool hasBeenCloned;

        public ParticleCoin(Vector3 position) => this.position = position;
    }
}
