namespace Fernloft.Engine.Routines;

/// <summary>
/// What a routine yields. <c>yield return null</c> waits one frame; yielding a <see cref="Routine"/>
/// waits until it ends; yielding an <see cref="System.Collections.IEnumerator"/> runs it as a child routine.
/// </summary>
public abstract class Wait
{
    /// <summary>Resumes after the frame has been drawn, before destruction and scene loads.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    /// <summary>Resumes after the next physics step.</summary>
    public static readonly Wait NextStep = new NextStepWait();

    /// <summary>Waits this many seconds of scaled time.</summary>
    public static Wait Seconds(float seconds) => new SecondsWait(seconds, realTime: false);

    /// <summary>Waits this many seconds of real time, unaffected by the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new SecondsWait(seconds, realTime: true);

    /// <summary>Waits while the condition holds.</summary>
    public static Wait While(Func<bool> condition) => new ConditionWait(condition, whileTrue: true);

    /// <summary>Waits until the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new ConditionWait(condition, whileTrue: false);

    internal sealed class EndOfFrameWait : Wait
    {
    }

    internal sealed class NextStepWait : Wait
    {
    }

    internal sealed class SecondsWait : Wait
    {
        public SecondsWait(float seconds, bool realTime)
        {
            Duration = seconds;
            RealTime = realTime;
        }

        public float Duration { get; }

        public bool RealTime { get; }
    }

    internal sealed class ConditionWait : Wait, IWaitable
    {
        private readonly Func<bool> _condition;
        private readonly bool _whileTrue;

        public ConditionWait(Func<bool> condition, bool whileTrue)
        {
            _condition = condition;
            _whileTrue = whileTrue;
        }

        public bool KeepWaiting => _condition() == _whileTrue;
    }
}
