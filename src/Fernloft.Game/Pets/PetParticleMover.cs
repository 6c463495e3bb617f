/*
 * Moves an effect along two straight legs by a single progress value, placing it first and
 * advancing the value afterwards in each frame.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Pets;

/// <summary>Moves one effect from a start marker through a middle one to an end marker, over and over.</summary>
[RegisteredType("PetParticleMover")]
public sealed class PetParticleMover : Behaviour
{
    public Transform? startMarker;
    public Transform? midMarker;
    public Transform? endMarker;
    public Transform? particle2Move;
    public float speed = 1f;

    /// <summary>
    /// Progress over both legs: up to 1 runs from start to middle, above 1 from middle to end, so
    /// 1.25 is a quarter into the second leg.
    /// </summary>
    [Saved]
    private float _lerpValue;

    public float LerpValue
    {
        get => _lerpValue;
        set => _lerpValue = value;
    }

    protected override void OnFrame()
    {
        if (particle2Move.Exists() && startMarker.Exists() && midMarker.Exists() && endMarker.Exists())
        {
            particle2Move.Position = _lerpValue <= 1f
                ? Vector3.Lerp(startMarker.Position, midMarker.Position, _lerpValue)
                : Vector3.Lerp(midMarker.Position, endMarker.Position, _lerpValue - 1f);
        }
        // Progress advances even while the effect or a marker is missing.
        _lerpValue += Time.Delta * speed;
        // Overshoot is dropped: 2.03 restarts at 0, not at 0.03.
        if (_lerpValue > 2f)
        {
            _lerpValue = 0f;
        }
    }
}
