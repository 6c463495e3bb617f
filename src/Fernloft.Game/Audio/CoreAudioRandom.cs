/*
 * Picks a clip path for the neighbouring CoreAudioSource each time its play listener fires.
 * Initialize finds the source, starts loading the clips, limits the avoid count to the list and
 * registers ChooseRandomClip once. That method draws an index outside the recent ones and writes
 * its path to the source. CopyFromPrefab lets one component take over another's list, so
 * Initialize has to cope with being run repeatedly.
 */
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;

namespace Fernloft.Game.Audio;

/// <summary>
/// Makes the source beside it play a clip drawn at random from a list, never one of the most recent picks.
/// </summary>
[ManagedBehaviourManager("CoreAudioManager")]
public sealed class CoreAudioRandom : ManagedBehaviour
{
    public int avoidLast = 1;

    [MayBeEmpty("the interface sound source takes over the list of each random interface sound it plays")]
    [Saved] private List<CoreAudioClip> _sounds = new();
    private int _clampedAvoidLast;
    /// <summary>
    /// Indices of recent picks, oldest first. They refer to positions in the list, not to the clips
    /// themselves.
    /// </summary>
    private Queue<int>? _clipsToAvoid;
    private CoreAudioSource? _audioSource;
    private bool _registered;

    public List<CoreAudioClip> Sounds { get => _sounds; set => _sounds = value; }

    public int ClampedAvoidLast => _clampedAvoidLast;

    public override void MOnEnable()
    {
        base.MOnEnable();
        Initialize();
    }

    public void Initialize()
    {
        _audioSource = Entity.GetComponent<CoreAudioSource>();
        if (_audioSource is null || _sounds is null || _sounds.Count == 0)
        {
            return;
        }
        _audioSource.bundledAssetsAudioClipPath = "";
        foreach (var clip in _sounds)
        {
            clip.LoadData(Entity);
        }
        // At least one clip must stay free to be drawn: with 3 clips and avoidLast 5 this gives 2,
        // and with a single clip it gives 0, so that clip may repeat.
        _clampedAvoidLast = Math.Min(avoidLast, _sounds.Count - 1);
        _clipsToAvoid ??= new Queue<int>();
        // A shorter list or a smaller avoid count can leave too many remembered picks, so the
        // oldest are dropped.
        while (_clipsToAvoid.Count > _clampedAvoidLast)
        {
            _clipsToAvoid.Dequeue();
        }
        // Registering again on each enable or copy would draw several clips for one play.
        if (!_registered)
        {
            _registered = true;
            CoreAudioManager.LogWithManager("CoreAudioSource AddOnPlayListener for: " + Entity.Name);
            _audioSource.AddOnPlayListener(ChooseRandomClip);
        }
    }

    /// <summary>Shares another component's list (not a copy) and its avoid count, then initializes again.</summary>
    public void CopyFromPrefab(CoreAudioRandom? inPrefab)
    {
        if (inPrefab is null)
        {
            CoreAudioManager.LogWithManager(Entity.Name + " was passed a null prefab from which to copy data.");
            return;
        }
        if (inPrefab._sounds is not null)
        {
            _sounds = inPrefab._sounds;
        }
        avoidLast = inPrefab.avoidLast;
        Initialize();
    }

    public void ChooseRandomClip(CoreAudioSource inAudioSource)
    {
        if (_sounds is null || _sounds.Count == 0)
        {
            return;
        }
        int index;
        do
        {
            // Draws again until the index is not among the recent picks. With 3 clips and an avoid
            // count of 2 holding 0 and 2, only 1 is accepted.
            index = Rng.Range(0, _sounds.Count);
        }
        while (_clipsToAvoid is not null && _clipsToAvoid.Contains(index));
        inAudioSource.bundledAssetsAudioClipPath = _sounds[index].bundledAssetsAudioClipPath;
        if (_clampedAvoidLast > 0)
        {
            _clipsToAvoid ??= new Queue<int>();
            // Making room before adding keeps the queue at the avoid count, so the oldest pick
            // becomes available again.
            if (_clipsToAvoid.Count >= _clampedAvoidLast)
            {
                _clipsToAvoid.Dequeue();
            }
            _clipsToAvoid.Enqueue(index);
        }
    }

    public void ClearSoundsToChooseFrom()
    {
    }
}
