using Fernloft.Engine.Audio;

namespace Fernloft.Content.Sounds;

/// <summary>
/// The game's two global mixers. Master holds the user music (with the worlds' beds below it) and sound groups, each under a bus that the
/// play and pause snapshots move, so the user volumes (exposed on the user groups) and the snapshots never
/// fight over one value. The interface mixer is routed by the game at start into a group of its own that the
/// player's sound volume also drives, on a bus the pause leaves alone: a click sounds as loud in the pause
/// window as anywhere else.
/// </summary>
public static class GlobalMixers
{
    public const string MasterPath = "Audio/Mixers/AaaGlobal/Master";
    public const string UiPath = "Audio/Mixers/AaaGlobal/UISounds";
    public const string PlaySnapshot = "Default";
    public const string AmbienceGroup = "Ambience";
    public const string AmbienceVolume = "AmbienceVolume";
    public const string PauseSnapshot = "Paused";
    /// <summary>Headroom of the buses, so that music, ambience and a burst of effects together stay under full scale.</summary>
    public const float MusicBusDb = -4f;
    public const float SoundBusDb = -6f;

    /// <summary>Where the game routes the interface mixer, when the master holds it.</summary>
    public const string InterfaceGroup = Game.Audio.CoreAudioManager.InterfaceMixerGroupName;

    /// <summary>How far the pause moves the buses down from their play levels.</summary>
    public const float PausedMusicDuckDb = -4f;
    public const float PausedSoundsDuckDb = -12f;

    public static AudioMixer Master()
    {
        var mixer = new AudioMixer("Master");
        var musicBus = mixer.AddGroup("MusicBus");
        var soundBus = mixer.AddGroup("SoundBus");
        musicBus.VolumeDb = MusicBusDb;
        soundBus.VolumeDb = SoundBusDb;
        var music = mixer.AddGroup("UserMusic", musicBus);
        var sounds = mixer.AddGroup("UserSounds", soundBus);
        var interfaceBus = mixer.AddGroup("InterfaceBus");
        interfaceBus.VolumeDb = SoundBusDb;
        var interfaceSounds = mixer.AddGroup(InterfaceGroup, interfaceBus);
        // The worlds' beds sit under the user's music volume, on a level of their own that the run's speed drives.
        var ambience = mixer.AddGroup(AmbienceGroup, music);
        mixer.ExposeParameter("MusicVolume", music, AudioParameterKind.Volume);
        mixer.ExposeParameter(AmbienceVolume, ambience, AudioParameterKind.Volume);
        mixer.ExposeParameter("SoundVolume", sounds, AudioParameterKind.Volume);
        mixer.ExposeParameter("SoundVolume", interfaceSounds, AudioParameterKind.Volume);
        mixer.AddSnapshot(PlaySnapshot).SetVolume(musicBus, MusicBusDb).SetVolume(soundBus, SoundBusDb);
        mixer.AddSnapshot(PauseSnapshot).SetVolume(musicBus, MusicBusDb + PausedMusicDuckDb).SetVolume(soundBus, SoundBusDb + PausedSoundsDuckDb);
        return mixer;
    }

    public static AudioMixer Interface()
    {
        var mixer = new AudioMixer("UISounds");
        mixer.AddGroup("GenericUISounds");
        return mixer;
    }
}
