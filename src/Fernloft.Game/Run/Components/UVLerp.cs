/*
 * Drives the swing with one timer that runs down from time to zero and back up, with _lerpOut
 * choosing the direction. OnFrame turns the timer into a fraction, eases it with SmoothStep and
 * writes the offset to one material slot. The materials are fetched once, in OnStarted.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Swings a texture offset from a minimum to a maximum and back, easing in and out, while its renderer is enabled.</summary>
public sealed class UVLerp : Behaviour
{
    public int materialIndex;
    public Vector2 uvAnimationRateMin = Vector2.Zero;
    public Vector2 uvAnimationRateMax = new(0f, 0.7f);
    public string textureName = "_MainTex";
    public Vector2 uvOffset = Vector2.Zero;
    [NotSaved]
    private float _timer;
    public float time = 1f;
    [NotSaved]
    private Material?[] _materials = Array.Empty<Material?>();
    [NotSaved]
    private bool _lerpOut;

    protected override void OnStarted()
    {
        // A full timer gives fraction 0, so the swing begins at the minimum.
        _timer = time;
        _materials = Entity.GetComponent<MeshRenderer>()?.Materials ?? Array.Empty<Material?>();
    }

    protected override void OnFrame()
    {
        var renderer = Entity.GetComponent<MeshRenderer>();
        if (renderer is null || !renderer.Enabled)
        {
            // Leaving here also holds the timer, so the swing resumes where it stopped.
            return;
        }
        if (_lerpOut)
        {
            _timer += Time.Delta;
            if (_timer >= time)
            {
                _lerpOut = false;
            }
        }
        else
        {
            _timer -= Time.Delta;
            if (_timer <= 0f)
            {
                _lerpOut = true;
            }
        }
        // With time 1 and 0.75 left, t is 0.25, which eases to about 0.156 of the way. A timer
        // that overshoots either end is clamped in SmoothStep.
        var t = (time - _timer) / time;
        uvOffset = new Vector2(SmoothStep(uvAnimationRateMin.X, uvAnimationRateMax.X, t), SmoothStep(uvAnimationRateMin.Y, uvAnimationRateMax.Y, t));
        if (materialIndex >= 0 && materialIndex < _materials.Length)
        {
            _materials[materialIndex]?.SetTextureOffset(textureName, uvOffset);
        }
    }

    private static float SmoothStep(float from, float to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        t = (t * t * 3f) - (2f * t * t * t);
        return from + ((to - from) * t);
    }
}
