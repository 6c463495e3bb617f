/*
 * Groups the sounds of one track material, which the manager finds by the material's position in
 * its list. LoadSounds must run before they are played: it replaces each template with an instance
 * owned by the manager.
 */
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Audio;

public sealed partial class VelkAudioManager
{
    /// <summary>The hit and footstep sounds of one track material.</summary>
    [Serializable]
    public sealed class ObstacleCollisionSoundSet
    {
        public CoreAudioSource? _sideHitSound;
        public CoreAudioSource? _frontHitSound;
        [MayBeEmpty("nothing in the game plays footsteps")]
        public CoreAudioSource? _footstepSound;

        public CoreAudioSource? SideHitSound => _sideHitSound;

        public CoreAudioSource? FrontHitSound => _frontHitSound;

        public CoreAudioSource? FootstepSound => _footstepSound;

        public void LoadSounds(VelkAudioManager owner)
        {
            _sideHitSound = Load(owner, _sideHitSound);
            _frontHitSound = Load(owner, _frontHitSound);
            _footstepSound = Load(owner, _footstepSound);
        }

        /// <summary>
        /// A missing or destroyed template becomes null here, whereas Instance would return it
        /// unchanged.
        /// </summary>
        private static CoreAudioSource? Load(VelkAudioManager owner, CoreAudioSource? sound)
            => sound.Exists() ? owner.Instance(sound) : null;
    }
}
