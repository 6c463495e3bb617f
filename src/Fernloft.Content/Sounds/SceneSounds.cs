using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;
using Fernloft.Game.Core;
using Fernloft.Game.Track;

namespace Fernloft.Content.Sounds;

/// <summary>
/// Sounds that scenes carry: the daycare's own room bed, played by its scene music; the run's automation,
/// which lifts the world's bed as the track speeds up, so the wind rises with the pace; the runner's ears; and
/// the breath of the fog veil that opens onto a new world.
/// </summary>
public static class SceneSounds
{
    public const string PlayroomPath = "Audio/Ambience/Playroom";

    /// <summary>The run's speeds that the bed follows: the mover's start speed and the track's top speed.</summary>
    public const float SlowSpeed = 25f;
    public const float FastSpeed = 45f;

    /// <summary>How far under its full level the bed sits at the start speed and below.</summary>
    public const float SlowBedDb = -6f;

    public const string VeilPath = "Audio/Sfx/Cue/Veil";

    /// <summary>The runner carries the ears: lanes pan the world's sounds as the runner crosses them.</summary>
    public static CoreAudioListener Ears(Entity runner) => runner.AddComponent<CoreAudioListener>();

    /// <summary>The fog veil at a world's start breathes as the runner goes through it.</summary>
    public static CoreAudioTrigger Veil(Entity scrim)
    {
        // Track templates are written with only the marked types known; the sounds need the game's own.
        GameTypes.Register(TypeRegistry.Shared);
        var trigger = scrim.AddComponent<CoreAudioTrigger>();
        trigger.audioSource = SoundDirectorKit.Effect(scrim.Transform, VeilPath, false);
        return trigger;
    }

    /// <summary>The daycare's scene music: a looping room bed on the worlds' bed group.</summary>
    public static Entity DaycareMusic()
    {
        var root = Entity.CreateTemplate("SceneMusic");
        root.AddComponent<CoreSceneMusic>();
        var source = Entity.Create("Music Source", root.Transform);
        SoundDirectorKit.Configure(source, PlayroomPath, SoundDirectorKit.Mixer, GlobalMixers.AmbienceGroup, true, 1, 0f);
        return root;
    }

    /// <summary>Has the mover's speed drive the bed's level; the bundle carries the mixer that the group is in.</summary>
    public static CoreAudioAutomation Automate(BundleWriter bundle, VelkTileMover mover)
    {
        var mixer = GlobalMixers.Master();
        bundle.Add("Master", mixer);
        var automation = mover.Entity.AddComponent<CoreAudioAutomation>();
        automation.componentThatWillDrive = mover;
        automation.propertyThatWillDrive = nameof(VelkTileMover.Speed);
        automation.minForDrivingProperty = SlowSpeed;
        automation.maxForDrivingProperty = FastSpeed;
        automation.drivenProperties =
        [
            new DrivenAudioParameter
            {
                targetMixerGroup = mixer.FindGroup(GlobalMixers.AmbienceGroup),
                audioPropertyThatWillBeDriven = GlobalMixers.AmbienceVolume,
                minForAudioProperty = SlowBedDb,
                maxForAudioProperty = 0f,
            },
        ];
        return automation;
    }
}
