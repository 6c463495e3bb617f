using Fernloft.Engine.Scenes;

namespace Fernloft.Engine.Animation;

/// <summary>
/// A table that swaps clips of a state machine for others (one per species, say), so one machine
/// serves models that move differently. Clips without an entry play as they are.
/// </summary>
public sealed class ClipOverrides : Assets.Asset
{
    [Saved]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Written by bundle loading.")]
    private List<AnimationClip> _originals = new();
    [Saved]
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Style", "IDE0044", Justification = "Written by bundle loading.")]
    private List<AnimationClip?> _replacements = new();
    private Dictionary<AnimationClip, AnimationClip?>? _lookup;

    public ClipOverrides(string name = "ClipOverrides")
    {
        Name = name;
    }

    public int Count => _originals.Count;

    internal IReadOnlyList<AnimationClip> Originals => _originals;

    internal IReadOnlyList<AnimationClip?> Replacements => _replacements;

    /// <summary>Plays the replacement wherever the original would play; none removes the entry.</summary>
    public void Set(AnimationClip original, AnimationClip? replacement)
    {
        var index = _originals.IndexOf(original);
        if (replacement is null)
        {
            if (index >= 0)
            {
                _originals.RemoveAt(index);
                _replacements.RemoveAt(index);
            }
        }
        else if (index >= 0)
        {
            _replacements[index] = replacement;
        }
        else
        {
            _originals.Add(original);
            _replacements.Add(replacement);
        }
        _lookup = null;
    }

    /// <summary>The clip to play in place of the given one.</summary>
    public AnimationClip Resolve(AnimationClip clip)
    {
        if (_lookup is null)
        {
            _lookup = new Dictionary<AnimationClip, AnimationClip?>(ReferenceEqualityComparer.Instance);
            for (var i = 0; i < _originals.Count && i < _replacements.Count; i++)
            {
                _lookup[_originals[i]] = _replacements[i];
            }
        }
        return _lookup.TryGetValue(clip, out var replacement) && replacement.Exists() ? replacement : clip;
    }
}
