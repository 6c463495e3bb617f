/*
 * Finds the tweens that decide when a window has finished opening or closing. ResolveTweens looks
 * the groups up by id, keeps the leading tween of each and hooks a callback to it, which completes
 * the phase. It runs from MAwake and again from OnOpen, and skips a tween already found, so
 * callbacks are not added twice.
 */
using Fernloft.Engine.Tweening;
using Fernloft.Game.Core;

namespace Fernloft.Game.UI;

public abstract partial class UI_Window
{
    private static bool HasGroup(string id) => id.Length > 0 && id != "0";

    /// <summary>Finds the tween of each group that ends last and chains the window's completion onto it.</summary>
    private void ResolveTweens()
    {
        if (_closeTweenID.Length == 0)
        {
            _closeTweenID = _openTweenID;
        }
        var group = new List<Tween>();
        if (HasGroup(_openTweenID) && !_longestOpenTween.IsActive)
        {
            Tweens.FindById(_openTweenID, group);
            _longestOpenTween = Longest(group, static t => t.Duration + t.Delay);
            _longestOpenTween.AddOnStepComplete(OnOpenTweenComplete);
        }
        if (_longestCloseTween.IsActive)
        {
            return;
        }
        // With A lasting 0.3 and B lasting 0.2 after a delay of 0.2, opening ends with B (0.4
        // against 0.3), while closing follows A (0.3 against 0).
        if (_closeTweenID == _openTweenID && _longestOpenTween.IsActive)
        {
            // A shared group closes by playing backwards, so its last tween to reach the start leads.
            _longestCloseTween = _longestOpenTween.Delay != 0f ? Longest(group, static t => t.Duration - t.Delay) : _longestOpenTween;
        }
        else if (HasGroup(_closeTweenID))
        {
            group.Clear();
            Tweens.FindById(_closeTweenID, group);
            _longestCloseTween = Longest(group, static t => t.Duration + t.Delay);
        }
        _longestCloseTween.AddOnStepComplete(OnCloseTweenComplete);
    }

    private static Tween Longest(List<Tween> group, Func<Tween, float> length)
    {
        // An empty group yields the default tween; on equal lengths the first one found wins.
        var best = default(Tween);
        var bestLength = float.NegativeInfinity;
        foreach (var t in group)
        {
            var l = length(t);
            if (l > bestLength)
            {
                best = t;
                bestLength = l;
            }
        }
        return best;
    }

    private void OnOpenTweenComplete()
    {
        // A shared group can carry both callbacks on one tween, so the state tells which phase has
        // ended.
        if (_currentState == WindowState.Opening)
        {
            OnOpenComplete();
        }
    }

    private void OnCloseTweenComplete()
    {
        if (_currentState == WindowState.Closing)
        {
            OnCloseComplete();
        }
    }
}
