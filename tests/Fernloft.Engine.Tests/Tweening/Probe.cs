using Fernloft.Engine.Tweening;

namespace Fernloft.Engine.Tests.Tweening;

/// <summary>A value to tween and a log of the callbacks that fired, in order.</summary>
internal sealed class Probe
{
    public float Value;
    public readonly List<string> Heard = new();

    public Tween To(float end, float duration) => Tweens.To(() => Value, v => Value = v, end, duration).SetEase(Ease.Linear);

    public Action Note(string what) => () => Heard.Add(what);

    public int Count(string what) => Heard.FindAll(h => h == what).Count;
}
