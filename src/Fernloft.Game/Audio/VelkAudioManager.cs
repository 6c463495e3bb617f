/*
 * Holds the state and authored settings that the rest of the class works on. Static callers reach
 * the manager through instance, and the sound fields start as templates that Init passes through
 * Instance. Two kinds stay templates: sounds played on the shared one-off voice and the stream
 * source, which is cloned onto a shape when needed. The private fields at the end record the
 * current music, track, tunnel count, ambience and running fades; the read-only properties expose
 * all but the fades.
 */
using Fernloft.Engine;
using Fernloft.Engine.Animation;
using Fernloft.Engine.Audio;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Audio;

/// <summary>
/// The game's sound director: the main core's audio manager, extended with the music, the ambience of the
/// current art set, the play and pause snapshots, the run's effects and the muting during adverts. Each
/// authored sound is instanced under the manager at start so that it plays through its own voices.
/// </summary>
public sealed partial class VelkAudioManager : CoreAudioManager
{
    private static readonly RuntimeSlot<VelkAudioManager?> instanceSlot = new();
    [SetInstance]
    public static VelkAudioManager? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    /// <summary>
    /// Remembers the entry Coin last chose. A cloned coin plays its own sound and leaves this as it
    /// was.
    /// </summary>
    private static readonly RuntimeSlot<int> _coinSequenceIndexSlot = new();
    private static int _coinSequenceIndex
    {
        get => _coinSequenceIndexSlot.Value;
        set => _coinSequenceIndexSlot.Value = value;
    }

    /// <summary>
    /// One voice shared by all one-off sounds; without it PlayOneOffSound does nothing.
    /// </summary>
    public CoreAudioSource? _oneOffSource;
    public float _snapShotTransitionDuration = 0.25f;
    public List<AudioMixerSnapshot> _defaultSnapshots = new();
    public List<AudioMixerSnapshot> _pausedSnapshots = new();
    public CoreAudioSource? _musicMainMenu;
    public CoreAudioSource? _musicResults;
    public CoreAudioSource? _musicDaycare;
    /// <summary>
    /// Played in list order and then from the start again. An empty list makes the gameplay track
    /// methods return without touching the music.
    /// </summary>
    public List<CoreAudioSource> _gameplayTracks = new();
    /// <summary>
    /// Number of tunnels between track changes; zero or less keeps the same track.
    /// </summary>
    public int transitionMusicOnTunnelCount = 3;
    public float musicTransitionDuration = 1f;
    /// <summary>
    /// Ramp evaluates both curves with the fade's progress from 0 to 1 and sets the result as the
    /// sound's volume. The down curve should therefore end at 0, or the sound is cut off while
    /// still audible.
    /// </summary>
    public Curve rampUpCurve = Curve.Linear(0f, 0f, 1f, 1f);
    public Curve rampDownCurve = Curve.Linear(0f, 1f, 1f, 0f);
    public CoreAudioSource? _veldoraAmbientSfx;
    public CoreAudioSource? _morrowfenAmbientSfx;
    public CoreAudioSource? _frostaneAmbientSfx;
    public CoreAudioSource? _duneholtAmbientSfx;
    public AudioSource? _vaStreamSource;
    public CoreAudioSource? _speedBoostOn;
    public CoreAudioSource? _speedBoostOff;
    public CoreAudioSource? _shieldOn;
    public CoreAudioSource? _shieldOff;
    public CoreAudioSource? _shieldUsed;
    public CoreAudioSource? _magnetOn;
    public CoreAudioSource? _magnetOff;
    public CoreAudioSource? _magnetLoop;
    public CoreAudioSource? _magnetize;
    public CoreAudioSource? _multiplierOn;
    public CoreAudioSource? _multiplierLoop;
    public CoreAudioSource? _multiplierOff;
    public CoreAudioSource? _tractorBeamOn;
    public CoreAudioSource? _tractorBeamLoop;
    public CoreAudioSource? _tractorBeamOff;
    public CoreAudioSource? _springShoesOn;
    public CoreAudioSource? _springShoesOff;
    public CoreAudioSource? _springShoesJump;
    public CoreAudioSource? _lurePickUp;
    public CoreAudioSource? _petLureUsed;
    public CoreAudioSource? _playerDamaged;
    public CoreAudioSource? _playerDeath;
    public CoreAudioSource? _playerDeathCamera;
    public CoreAudioSource? _playerDeathFall;
    public CoreAudioSource? _playerDeathSplash;
    public CoreAudioSource? _playerStartled;
    public CoreAudioSource? _petWorried;
    public CoreAudioSource? _captureResultsPetNew;
    public CoreAudioSource? _captureResultsPetStats;
    public CoreAudioSource? _tunnelStinger;
    public CoreAudioSource? _coinX2;
    public CoreAudioSource? _coinHorde;
    /// <summary>
    /// The order is the rising sequence: a coin's chain count is its index here, and longer chains
    /// stay on the last entry.
    /// </summary>
    public CoreAudioSource?[] _coinPrefabs = Array.Empty<CoreAudioSource?>();
    [MayBeEmpty("made at start from the coin sound templates")]
    public CoreAudioSource?[]? _coinAudioSources;
    [MayBeEmpty("by gesture; a swipe right plays the swipe left entry, so its own entry stays empty")]
    public List<CoreAudioSource?> _swipeSounds = new();
    /// <summary>
    /// Entry by entry, this list pairs with the music list below, so reordering one means
    /// reordering the other.
    /// </summary>
    public List<CoreAudioSource?> _randomizedCutSceneSfx = new();
    public List<CoreAudioSource?> _randomizedCutSceneMusic = new();
    public CoreAudioSource? _endCutSceneSfx;
    /// <summary>
    /// Indexed by material position, so the order has to match the positions that callers pass for
    /// collisions and footsteps.
    /// </summary>
    public List<ObstacleCollisionSoundSet> _obstacleCollisionSoundSets = new();

    /// <summary>
    /// The music that should be playing, compared by reference. It stays set after StopMusic, so it
    /// does not prove that anything is sounding.
    /// </summary>
    private CoreAudioSource? _currentMusic;
    /// <summary>
    /// Must stay below the number of gameplay tracks, since GoToGameplayTrack indexes with it
    /// unchecked; the next track wraps it and a reset sets it to 0.
    /// </summary>
    private int _currentMusicTrackIndex;
    private int _currentTunnelCount;
    private CoreAudioSource? _currentAmbientSfx;
    /// <summary>
    /// Running fades by sound, at most one for each. An entry leaves when its fade ends or is
    /// cancelled.
    /// </summary>
    private readonly Dictionary<CoreAudioSource, Fernloft.Engine.Routines.Routine> _ramps = new();

    public CoreAudioSource? CurrentMusic => _currentMusic;

    public CoreAudioSource? CurrentAmbience => _currentAmbientSfx;

    public int CurrentMusicTrackIndex => _currentMusicTrackIndex;

    public int CurrentTunnelCount => _currentTunnelCount;

    public static int CoinSequenceIndex => _coinSequenceIndex;

    /// <summary>An instance of the template under the manager, so that the sound owns its voices.</summary>
    internal CoreAudioSource? Instance(CoreAudioSource? template)
    {
        // An unset or destroyed template is returned as it came, so Init can pass optional fields
        // without checking them.
        if (template is null || !template.Exists())
        {
            return template;
        }
        var copy = Entity.Clone(template.Entity, Transform);
        copy.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        // A clone of an inactive template would be inactive too, so the copy is switched on
        // explicitly.
        copy.SetActive(true);
        return copy.GetComponent<CoreAudioSource>();
    }
}
