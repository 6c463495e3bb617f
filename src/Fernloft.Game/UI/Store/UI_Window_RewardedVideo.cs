using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.UI;
using Fernloft.Game.UI.Run;

namespace Fernloft.Game.UI.Store;

/// <summary>
/// The desktop's rewarded video: a short animated card of the game's own, played on real time over a scrim
/// that takes every tap, so nothing under it can be pressed while it plays. Watching it to the end earns the
/// reward; Skip or Back ends it without. The answer is given once, when the card has closed (or is destroyed).
/// </summary>
[Fernloft.Engine.Assets.RegisteredType("UI_Window_RewardedVideo")]
public sealed class UI_Window_RewardedVideo : UI_Window
{
    /// <summary>The time left, a bar from 0 to 1.</summary>
    public UiImage? _progressBar;

    public UiLabel? _countdownText;

    /// <summary>The pieces of the card's little scene; each bobs a little after the one before.</summary>
    public List<UiRect?> _actors = new();

    /// <summary>The one that spins slowly in the middle.</summary>
    public Transform? _spinner;

    public float _duration = 6f;

    [NotSaved] private Action<bool>? _onEnded;
    [NotSaved] private float _played;
    [NotSaved] private bool _watched;
    [NotSaved] private bool _ending;
    [NotSaved] private int _shownSeconds = -1;
    [NotSaved] private string[] _countdownTexts = Array.Empty<string>();

    public bool IsPlaying => _onEnded is not null && !_ending;

    public float Played => _played;

    /// <summary>Starts the card from the beginning; the callback hears true when it was watched to the end.</summary>
    public void Play(Action<bool> onEnded)
    {
        _onEnded = onEnded;
        _played = 0f;
        _watched = false;
        _ending = false;
        _shownSeconds = -1;
        var seconds = Math.Max(1, (int)MathF.Ceiling(_duration));
        _countdownTexts = new string[seconds + 1];
        for (var i = 0; i <= seconds; i++)
        {
            _countdownTexts[i] = i == 0 ? "Reward earned!" : "Reward in " + i.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        Show();
    }

    public void BtnClicked_Skip() => End(false);

    public override void OnBackButton()
    {
        base.OnBackButton();
        End(false);
    }

    public override void MUpdate()
    {
        base.MUpdate();
        if (!IsPlaying)
        {
            return;
        }
        _played += Time.UnscaledDelta;
        Show();
        if (_played >= _duration)
        {
            End(true);
        }
    }

    public override void OnCloseComplete()
    {
        base.OnCloseComplete();
        Answer();
    }

    protected override void OnDestroyed()
    {
        Answer();
        base.OnDestroyed();
    }

    private void End(bool watched)
    {
        if (!IsPlaying)
        {
            return;
        }
        _ending = true;
        _watched = watched;
        Close(false, true);
    }

    private void Answer()
    {
        var onEnded = _onEnded;
        _onEnded = null;
        onEnded?.Invoke(_ending && _watched);
    }

    private void Show()
    {
        var fraction = _duration > 0f ? Math.Clamp(_played / _duration, 0f, 1f) : 1f;
        RunBar.Set(_progressBar, fraction);
        var left = Math.Clamp((int)MathF.Ceiling(_duration - _played), 0, _countdownTexts.Length - 1);
        if (left != _shownSeconds && _countdownText.Exists() && _countdownTexts.Length > 0)
        {
            _shownSeconds = left;
            _countdownText.Text = _countdownTexts[left];
        }
        for (var i = 0; i < _actors.Count; i++)
        {
            if (_actors[i].OrNull() is { } actor)
            {
                var bob = MathF.Sin((_played * 4f) - (i * 0.9f));
                actor.AnchoredPosition = new Vector2(0f, bob * 14f);
                actor.Transform.LocalScale = new Vector3(1f + (bob * 0.06f), 1f - (bob * 0.06f), 1f);
            }
        }
        if (_spinner.Exists())
        {
            _spinner.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _played * 1.4f);
        }
    }
}
