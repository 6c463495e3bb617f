using System.Collections;
using Fernloft.Engine;
using Fernloft.Engine.Particles;
using Fernloft.Engine.Platform;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Core;

/// <summary>Particle-system settings, emission that follows the player's distance, and scripted bursts.</summary>
public static class CoreParticleSystemExtensions
{
    public static void SetEmissionEnabled(this ParticleSystem? ps, bool inEnabled)
    {
        if (ps is not null)
        {
            ps.EmissionEnabled = inEnabled;
        }
    }

    public static float GetEmissionRate(this ParticleSystem ps) => ps.EmissionRate;

    public static void SetEmissionRate(this ParticleSystem ps, float inRate) => ps.EmissionRate = inRate;

    public static void SetStartColor(this ParticleSystem ps, Color inColor)
    {
        ps.StartColor = inColor;
        ps.StartColorAlt = inColor;
    }

    public static void SetDuration(this ParticleSystem ps, float inDuration) => ps.Duration = inDuration;

    public static void SetStartSpeed(this ParticleSystem ps, float inSpeed) => ps.StartSpeed = new FloatRange(inSpeed, inSpeed);

    public static void SetStartSize(this ParticleSystem ps, float inSize) => ps.StartSize = new FloatRange(inSize, inSize);

    /// <summary>A routine (not started) that keeps emission on exactly while the player is within range.</summary>
    public static IEnumerator SetEmissionByRange(this ParticleSystem? ps, Transform? inPlayerTransform, float inRangeForEnable, float inCheckTimeSeconds)
    {
        if (inPlayerTransform is null || ps is null)
        {
            yield break;
        }
        while (ps.Exists() && ps.Entity.ActiveInHierarchy && inPlayerTransform.Exists())
        {
            var distance = System.Numerics.Vector3.Distance(inPlayerTransform.Position, ps.Transform.Position);
            ps.EmissionEnabled = distance <= inRangeForEnable;
            yield return Wait.Seconds(inCheckTimeSeconds);
        }
    }

    /// <summary>A routine (not started) that fires each burst once, at the place the system stood when it started.</summary>
    public static IEnumerator EmitBurstCycle(this ParticleSystem? ps)
    {
        if (ps is null || !ps.EmissionEnabled)
        {
            yield break;
        }
        var previous = -1f;
        var time = 0f;
        var bursts = (ParticleBurst[])ps.Bursts.Clone();
        if (bursts.Length <= 0)
        {
            yield break;
        }
        var emitPosition = ps.Transform.Position;
        var fired = 0;
        while (fired < bursts.Length)
        {
            foreach (var burst in bursts)
            {
                if (previous < burst.Time && burst.Time <= time)
                {
                    var remembered = ps.Transform.Position;
                    ps.Transform.Position = emitPosition;
                    ps.Emit(Rng.Range(burst.MinCount, burst.MaxCountOrMin + 1));
                    fired++;
                    ps.Transform.Position = remembered;
                }
            }
            yield return null;
            previous = time;
            time += Time.Delta;
        }
    }

    /// <summary>Starts one scripted player per burst on the given host; nothing without a host.</summary>
    public static void EmitBursts(this ParticleSystem ps, Behaviour? inCoroutineObject)
    {
        if (inCoroutineObject is null)
        {
            return;
        }
        foreach (var burst in ps.Bursts)
        {
            inCoroutineObject.StartRoutine(ps.DoBurstEmit(burst));
        }
    }

    /// <summary>A routine (not started) that plays every cycle of one burst in place; the top of the count range is excluded.</summary>
    public static IEnumerator DoBurstEmit(this ParticleSystem ps, ParticleBurst inBurst)
    {
        yield return Wait.Seconds(inBurst.Time);
        for (var i = 0; i < inBurst.Cycles; i++)
        {
            ps.Emit(inBurst.MaxCountOrMin > inBurst.MinCount ? Rng.Range(inBurst.MinCount, inBurst.MaxCountOrMin) : inBurst.MinCount);
            yield return Wait.Seconds(inBurst.RepeatInterval);
        }
    }
}
