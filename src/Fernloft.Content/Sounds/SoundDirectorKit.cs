using Fernloft.Engine.Assets;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Audio;

namespace Fernloft.Content.Sounds;

/// <summary>
/// Authors the game's sound director: a manager template whose every sound slot names a clip of the
/// catalog, routed into the user music or sound group of the master mixer. Music and ambience are
/// single-voice loops; effects get a few voices; the default and one-off sources many voices and no gap.
/// </summary>
public static class SoundDirectorKit
{
    public const string Mixer = "Master";
    public const string MusicGroup = "UserMusic";
    public const string SoundGroup = "UserSounds";

    // The sound templates made by the build running on this thread, so a bundle can carry them beside the director.
    [ThreadStatic]
    private static List<(string Path, Entity Template)>? _made;

    /// <summary>Builds the director and adds it to the bundle with every sound template that it refers to.</summary>
    public static VelkAudioManager Build(BundleWriter bundle)
    {
        _made = new List<(string, Entity)>();
        try
        {
            var director = Build();
            bundle.Add(director.Entity.Name, director.Entity);
            // The snapshots live in the master mixer; the game's one live copy of it is shared with its own bundle.
            bundle.Add("Master", director._defaultSnapshots[0].Mixer);
            foreach (var (path, template) in _made)
            {
                bundle.Add(path, template);
            }
            return director;
        }
        finally
        {
            _made = null;
        }
    }

    public static VelkAudioManager Build()
    {
        var root = Entity.CreateTemplate("VelkAudioManager");
        var m = root.AddComponent<VelkAudioManager>();
        var defaults = Entity.Create("DefaultAudioSource", root.Transform);
        defaults.SetActive(false);
        m.defaultAudioSource = Configure(defaults, "", "", "", false, 8, 0f);
        defaults.AddComponent<CoreAudioRandom>();
        var master = GlobalMixers.Master();
        m._defaultSnapshots.Add(master.FindSnapshot(GlobalMixers.PlaySnapshot)!);
        m._pausedSnapshots.Add(master.FindSnapshot(GlobalMixers.PauseSnapshot)!);
        m._oneOffSource = Configure(Entity.Create("OneOffSource", root.Transform), "", Mixer, SoundGroup, false, 8, 0f);
        m.onGemTick = Ui("GemTick");
        m.onGemTickFinal = Ui("GemTickFinal");
        m.onGemTickBonus = Ui("GemTickBonus");
        m.onGemTickBonusFinal = Ui("GemTickBonusFinal");
        m._musicMainMenu = Music("MainMenu");
        m._musicResults = Music("Results");
        m._musicDaycare = Music("Daycare");
        m._gameplayTracks.Add(Music("Gameplay1")!);
        m._gameplayTracks.Add(Music("Gameplay2")!);
        m.transitionMusicOnTunnelCount = 3;
        m._veldoraAmbientSfx = Loop("Audio/Ambience/Veldora", GlobalMixers.AmbienceGroup);
        m._morrowfenAmbientSfx = Loop("Audio/Ambience/Morrowfen", GlobalMixers.AmbienceGroup);
        m._frostaneAmbientSfx = Loop("Audio/Ambience/Frostane", GlobalMixers.AmbienceGroup);
        m._duneholtAmbientSfx = Loop("Audio/Ambience/Duneholt", GlobalMixers.AmbienceGroup);
        m._vaStreamSource = Stream("Audio/Ambience/Stream");
        const string P = "Audio/Sfx/PowerUp/";
        m._speedBoostOn = Sfx(P + "BoostOn");
        m._speedBoostOff = Sfx(P + "BoostOff");
        m._shieldOn = Sfx(P + "ShieldOn");
        m._shieldOff = Sfx(P + "ShieldOff");
        m._magnetOn = Sfx(P + "MagnetOn");
        m._magnetOff = Sfx(P + "MagnetOff");
        m._magnetLoop = Loop(P + "MagnetLoop", SoundGroup);
        m._magnetize = Sfx(P + "Magnetize", 4);
        m._multiplierOn = Sfx(P + "MultiplierOn");
        m._multiplierLoop = Loop(P + "MultiplierLoop", SoundGroup);
        m._multiplierOff = Sfx(P + "MultiplierOff");
        m._tractorBeamOn = Sfx(P + "TractorBeamOn");
        m._tractorBeamLoop = Loop(P + "TractorBeamLoop", SoundGroup);
        m._tractorBeamOff = Sfx(P + "TractorBeamOff");
        m._springShoesOn = Sfx(P + "SpringShoesOn");
        m._springShoesOff = Sfx(P + "SpringShoesOff");
        m._springShoesJump = Sfx(P + "SpringShoesJump");
        const string R = "Audio/Sfx/Runner/";
        m._shieldUsed = Sfx(R + "ShieldUsed");
        m._lurePickUp = Sfx(R + "LurePickUp");
        m._petLureUsed = Sfx(R + "LureUsed");
        m._playerDamaged = Sfx(R + "Damaged");
        m._playerDeath = Sfx(R + "Death");
        m._playerDeathCamera = Sfx(R + "DeathCamera");
        m._playerDeathFall = Sfx(R + "DeathFall");
        m._playerDeathSplash = Sfx(R + "DeathSplash");
        m._playerStartled = Sfx(R + "Startled");
        m._petWorried = Sfx(R + "Worried");
        m._captureResultsPetNew = Sfx(R + "CaptureNew");
        m._captureResultsPetStats = Sfx(R + "CaptureStats");
        m._tunnelStinger = Sfx("Audio/Sfx/Cue/TunnelStinger");
        const string C = "Audio/Sfx/Coin/";
        m._coinX2 = Sfx(C + "CoinDoubled", 4);
        m._coinHorde = Sfx(C + "Horde");
        m._coinPrefabs = CoinSeries(C);
        m._swipeSounds.AddRange(new[] { Preloaded(Sfx(R + "SwipeSide")), null, Preloaded(Sfx(R + "SwipeUp")), Preloaded(Sfx(R + "SwipeDown")), Preloaded(Sfx(R + "Tap")) });
        m._randomizedCutSceneSfx.Add(Sfx("Audio/Sfx/Cue/Pounce1"));
        m._randomizedCutSceneSfx.Add(Sfx("Audio/Sfx/Cue/Pounce2"));
        m._randomizedCutSceneMusic.Add(Configure(Template("Audio/Music/Pounce1"), "Audio/Music/Pounce1", Mixer, MusicGroup, false, 1, 0.01f));
        m._randomizedCutSceneMusic.Add(Configure(Template("Audio/Music/Pounce2"), "Audio/Music/Pounce2", Mixer, MusicGroup, false, 1, 0.01f));
        m._endCutSceneSfx = Sfx("Audio/Sfx/Cue/PounceEnd");
        foreach (var material in Material.All)
        {
            m._obstacleCollisionSoundSets.Add(new VelkAudioManager.ObstacleCollisionSoundSet
            {
                _frontHitSound = Sfx("Audio/Sfx/Material/" + material.Name + "Front"),
                _sideHitSound = Sfx("Audio/Sfx/Material/" + material.Name + "Side"),
            });
        }
        return m;
    }

    /// <summary>An effect of the catalog on a new child of <paramref name="parent"/>, routed into the user sounds.</summary>
    public static CoreAudioSource Effect(Transform parent, string path, bool loop, int voices = 1)
    {
        var entity = Entity.Create(path[(path.LastIndexOf('/') + 1)..], parent);
        return Configure(entity, path, Mixer, SoundGroup, loop, voices, loop ? 0f : 0.01f);
    }

    private static CoreAudioSource?[] CoinSeries(string root)
    {
        var series = new List<CoreAudioSource?>();
        foreach (var sound in SoundCatalog.All)
        {
            if (sound.Path.StartsWith(root + "Coin", StringComparison.Ordinal) && char.IsDigit(sound.Path[^1]))
            {
                series.Add(Preloaded(Sfx(sound.Path, 3)));
            }
        }
        return series.ToArray();
    }

    private static CoreAudioSource Ui(string name)
        => Configure(Template("Audio/UI/" + name), "Audio/UI/" + name, "UISounds", "GenericUISounds", false, 1, 0.01f);

    private static CoreAudioSource Music(string name) => Loop("Audio/Music/" + name, MusicGroup);

    private static CoreAudioSource Loop(string path, string group)
        => Configure(Template(path), path, Mixer, group, true, 1, 0f);

    // The player's own moves and the coins answer at once, so their clips load with the director, not on first play.
    private static CoreAudioSource Preloaded(CoreAudioSource source)
    {
        source.preloadAudioClip = true;
        return source;
    }

    // A water piece's stream: a looping sound heard in the world, starting with the piece and fading within a few pieces.
    private static AudioSource Stream(string path)
    {
        var engine = Configure(Template(path), path, Mixer, SoundGroup, true, 1, 0f).Entity.GetComponent<AudioSource>()!;
        engine.PlayOnAwake = true;
        engine.SpatialBlend = 1f;
        engine.MinDistance = 4f;
        engine.MaxDistance = 24f;
        return engine;
    }

    private static CoreAudioSource Sfx(string path, int voices = 2)
        => Configure(Template(path), path, Mixer, SoundGroup, false, voices, 0.01f);

    private static Entity Template(string path)
    {
        var template = Entity.CreateTemplate(path[(path.LastIndexOf('/') + 1)..]);
        _made?.Add((path, template));
        return template;
    }

    internal static CoreAudioSource Configure(Entity entity, string path, string mixer, string group, bool loop, int voices, float gap)
    {
        if (path.Length > 0)
        {
            // A slot that names a clip with no recipe fails the build here instead of staying silent in the game.
            _ = SoundCatalog.Find(path);
        }
        var engine = entity.AddComponent<AudioSource>();
        engine.Loop = loop;
        engine.PlayOnAwake = false;
        engine.SpatialBlend = 0f;
        engine.MaxDistance = 30f;
        engine.Rolloff = AudioRolloff.Linear;
        var source = entity.AddComponent<CoreAudioSource>();
        source.bundledAssetsAudioClipPath = path;
        source.audioMixerName = mixer;
        source.outputAudioMixerGroupName = group;
        source.SimultaneousSoundsLimit = voices;
        source.minTimeBetweenPlays = gap;
        return source;
    }
}
