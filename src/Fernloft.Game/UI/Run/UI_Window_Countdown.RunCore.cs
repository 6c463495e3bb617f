using System.Collections;
using System.Globalization;
using System.Numerics;
using Fernloft.Engine.Routines;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.UI.Run;

/// <summary>
/// The resume countdown: shows each number for a step of real time, runs its callback when the last one
/// (or the zero word) shows, and closes. Real time, because the game stands frozen meanwhile.
/// </summary>
public sealed partial class UI_Window_Countdown : UI_Window
{
    public VxGlyphLabel? _countdownText;
    public bool _showZero = true;
    public string _zeroTextOverride = "";
    public float _timeBetweenCounts = 1f;
    public int _count;

    [NotSaved]
    private Action? _countdownCompleteCallback;

    [NotSaved]
    private Routine? _sequence;

    public void Setup(int inCount, float inTimeBetweenCounts, Action? inCountdownCompleteCallback, bool inShowZero, string inZeroTextOverride)
    {
        _count = inCount;
        _timeBetweenCounts = inTimeBetweenCounts;
        _countdownCompleteCallback = inCountdownCompleteCallback;
        _showZero = inShowZero;
        _zeroTextOverride = inZeroTextOverride ?? "";
        StopRoutine(_sequence);
        _sequence = StartRoutine(Sequence());
    }

    private IEnumerator Sequence()
    {
        var label = _countdownText.OrNull()?.Label;
        var last = _showZero ? 0 : 1;
        for (var n = _count; n >= last; n--)
        {
            if (label is not null)
            {
                label.Text = n == 0 && _zeroTextOverride.Length > 0 ? _zeroTextOverride : n.ToString(CultureInfo.InvariantCulture);
                label.Transform.LocalScale = Vector3.One;
            }
            if (n == last)
            {
                _countdownCompleteCallback?.Invoke();
            }
            yield return Wait.RealSeconds(_timeBetweenCounts);
        }
        Close(false, true);
    }
}
