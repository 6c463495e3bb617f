using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;
using Fernloft.Engine.UI;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The countdown before a run goes on: from a first number down to 1 or to 0 (or a word in its place),
/// each popping in and out, on real time so it plays while the game is frozen. The callback runs when
/// the last number shows; the window closes when the sequence ends.
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_Countdown")]
public sealed partial class UI_Window_Countdown : UI_Window
{
    public UiLabel? _countdownText;

    public bool _showZero = true;

    public string _zeroTextOverride = "";

    public float _timeBetweenCounts = 1f;

    public int _count;

    [NotSaved] private Action? _countdownCompleteCallback;

    [NotSaved] private Sequence _sequence;

    public void Setup(int inCount, float inTimeBetweenCounts, Action? inCountdownCompleteCallback, bool inShowZero, string inZeroTextOverride)
    {
        _count = inCount;
        _timeBetweenCounts = inTimeBetweenCounts;
        _countdownCompleteCallback = inCountdownCompleteCallback;
        _showZero = inShowZero;
        _zeroTextOverride = inZeroTextOverride ?? "";
        StartSequence();
    }

    protected override void OnDestroyed()
    {
        _sequence.Kill();
        base.OnDestroyed();
    }

    private void StartSequence()
    {
        _sequence.Kill();
        // Without a label the count still keeps its time and runs its callback: the run waits on it.
        var text = _countdownText.OrNull();
        if (text is not null)
        {
            text.Color = text.Color.WithAlpha(0f);
            text.Transform.LocalScale = Vector3.Zero;
        }
        var quarter = _timeBetweenCounts * 0.25f;
        var last = _showZero ? 0 : 1;
        var sequence = Tweens.Sequence();
        for (var n = _count; n >= last; n--)
        {
            var shown = n;
            sequence.AppendCallback(() => Show(shown, last));
            if (text is null)
            {
                sequence.AppendInterval(_timeBetweenCounts);
                continue;
            }
            sequence.Append(Fade(text, 1f, quarter));
            sequence.Join(text.Transform.TweenScale(Vector3.One, quarter));
            sequence.AppendInterval(_timeBetweenCounts * 0.5f);
            sequence.Append(Fade(text, 0f, quarter));
            sequence.Join(text.Transform.TweenScale(Vector3.Zero, quarter));
        }
        sequence.AppendCallback(() => Close(false, true));
        _sequence = sequence.SetRealTime().SetTarget(this);
    }

    private void Show(int n, int last)
    {
        if (_countdownText.Exists())
        {
            _countdownText.Text = n == 0 && _zeroTextOverride.Length > 0 ? _zeroTextOverride : n.ToString(CultureInfo.InvariantCulture);
        }
        if (n == last)
        {
            _countdownCompleteCallback?.Invoke();
        }
    }

    private static Tween Fade(UiLabel label, float alpha, float seconds)
        => Tweens.To(label, static l => ((UiLabel)l).Color.A, static (l, a) => ((UiLabel)l).Color = ((UiLabel)l).Color.WithAlpha(a), alpha, seconds);
}
