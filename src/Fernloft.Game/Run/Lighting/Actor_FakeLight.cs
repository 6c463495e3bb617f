using System.Collections;
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;
using Fernloft.Game.Core;
using Fernloft.Game.Data;

namespace Fernloft.Game.Run;

/// <summary>
/// A cheap point light for characters: a tint that is full inside the core radius (the local scale x) and
/// fades out over <see cref="falloff"/>, optionally flickering towards a second colour. Overlapping lights
/// multiply. Only devices above Low quality keep any.
/// </summary>
public sealed class Actor_FakeLight : ManagedBehaviour
{
    private static readonly RuntimeSlot<List<Actor_FakeLight>> activeInSceneSlot = RuntimeSlot.Each<List<Actor_FakeLight>>(static () => new());
    public static List<Actor_FakeLight> activeInScene => activeInSceneSlot.Value;

    public float falloff = 0.5f;
    public Color color = Color.White;
    public bool animated;
    public float animationSpeed = 5f;
    public float randomSpeed = 1f;
    public Color color2 = Color.White;
    public float lowerRandomRange;
    public float upperRandomRange;
    public float animatedIncrement = 1f;
    public float animatedLowerCap;
    public float animatedUpperCap = 1f;
    public float animatedLerp;

    [NotSaved]
    private Routine? _flicker;

    public override void MOnEnable()
    {
        if (CorePlatformManager.DeviceQuality <= DeviceQualityLevel.Low)
        {
            return;
        }
        if (!activeInScene.Contains(this))
        {
            activeInScene.Add(this);
        }
        if (animated && _flicker is null)
        {
            _flicker = GCR.instance?.StartRoutine(Flicker());
        }
    }

    public override void MOnDisable() => LeaveScene();

    // A reset tears the scene down without the managed disable: the list must still let go of the light.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        LeaveScene();
    }

    private void LeaveScene()
    {
        activeInScene.Remove(this);
        if (_flicker is not null)
        {
            GCR.instance?.StopRoutine(_flicker);
            _flicker = null;
        }
    }

    public Color GetFinalColor() => animated ? Color.Lerp(color, color2, animatedLerp) : color;

    /// <summary>The product of every active light's tint at the point, white where none reaches; drops destroyed lights.</summary>
    public static void GetColorsForPosition(Vector3 inPos, out Color outMultColor, out bool outAnimated)
    {
        outMultColor = Color.White;
        outAnimated = false;
        var i = 0;
        while (i < activeInScene.Count)
        {
            var light = activeInScene[i];
            if (!light.Exists())
            {
                activeInScene.RemoveAt(i);
                continue;
            }
            i++;
            var r = light.Transform.LocalScale.X;
            var f = light.falloff;
            var reach = r + f;
            var squared = Vector3.DistanceSquared(inPos, light.Transform.Position);
            if (squared > reach * reach)
            {
                continue;
            }
            var d = Math.Clamp(MathF.Sqrt(squared), r, reach);
            // A light without a falloff shell is all core: full tint wherever it reaches.
            var t = f > 0f ? 1f - ((d - r) / f) : 1f;
            outMultColor *= Color.Lerp(Color.White, light.GetFinalColor(), t);
            if (light.animated)
            {
                outAnimated = true;
            }
        }
    }

    private IEnumerator Flicker()
    {
        randomSpeed = Math.Clamp(randomSpeed, 0f, 0.9f);
        yield return null;
        while (true)
        {
            animatedLerp += animatedIncrement * animationSpeed * Engine.Time.Delta;
            if (animatedLerp >= animatedUpperCap)
            {
                animatedIncrement = -Rng.Range(1f - randomSpeed, 1f + randomSpeed);
                animatedLowerCap = Rng.Range(0f, lowerRandomRange);
            }
            else if (animatedLerp <= animatedLowerCap)
            {
                animatedIncrement = Rng.Range(1f - randomSpeed, 1f + randomSpeed);
                animatedUpperCap = Rng.Range(1f - upperRandomRange, 1f);
            }
            yield return null;
        }
    }
}
