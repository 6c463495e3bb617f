namespace Fernloft.Engine.Particles;

/// <summary>
/// A number of particles emitted at once, at a time within each cycle of the system. Scripted burst
/// players also read a count range, a number of cycles and the interval between them.
/// </summary>
public struct ParticleBurst
{
    public float Time;
    public int Count;

    /// <summary>Upper end of the count range; at or below <see cref="Count"/> the count is fixed.</summary>
    public int MaxCount;

    /// <summary>How many times the burst repeats when played by script; 1 plays it once.</summary>
    public int Cycles;

    /// <summary>Seconds between the repeats.</summary>
    public float RepeatInterval;

    public ParticleBurst(float time, int count)
    {
        Time = time;
        Count = count;
        MaxCount = count;
        Cycles = 1;
        RepeatInterval = 0.01f;
    }

    public readonly int MinCount => Count;

    public readonly int MaxCountOrMin => Math.Max(Count, MaxCount);
}
