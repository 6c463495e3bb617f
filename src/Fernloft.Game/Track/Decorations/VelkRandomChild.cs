using Fernloft.Engine.Assets;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>
/// Shows one of an object's children, chosen at random at each enable; linked objects choose together,
/// showing children of different names while enough names remain.
/// </summary>
[RegisteredType("VelkRandomChild")]
public sealed class VelkRandomChild : Behaviour
{
    [MayBeEmpty("only objects that choose together with others name them")]
    public Entity?[] otherObjects = Array.Empty<Entity?>();

    [NotSaved]
    private bool _beenHandled;

    [NotSaved]
    private readonly List<string> _used = new();

    [NotSaved]
    private readonly List<Entity> _candidates = new();

    public bool BeenHandled
    {
        set => _beenHandled = value;
    }

    protected override void OnEnabled()
    {
        if (_beenHandled)
        {
            _beenHandled = false;
            return;
        }
        _used.Clear();
        Choose(Entity);
        foreach (var other in otherObjects)
        {
            if (!other.Exists())
            {
                continue;
            }
            Choose(other);
            var linked = other.GetComponent<VelkRandomChild>();
            if (linked is not null)
            {
                linked._beenHandled = true;
            }
        }
    }

    private void Choose(Entity owner)
    {
        _candidates.Clear();
        var transform = owner.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var child = transform.GetChild(i).Entity;
            if (_used.Contains(child.Name))
            {
                child.SetActive(false);
            }
            else
            {
                _candidates.Add(child);
            }
        }
        if (_candidates.Count == 1)
        {
            _used.Clear();
        }
        // With every name used, nothing is left to choose and every child stays hidden.
        if (_candidates.Count == 0)
        {
            return;
        }
        var pick = _candidates[Rng.Range(0, _candidates.Count)];
        foreach (var candidate in _candidates)
        {
            candidate.SetActive(candidate == pick);
        }
        _used.Add(pick.Name);
    }
}
