using Fernloft.Engine;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;

namespace Fernloft.Game.UI.Run;

public sealed partial class UI_Window_Main
{
    /// <summary>How long the menu waits, in real seconds, for an invitation whose window never comes.</summary>
    public const float PromptPatience = 3f;

    /// <summary>Real seconds spent waiting for the invitation; negative while the menu waits for nothing.</summary>
    [NotSaved] private float _promptWait = -1f;

    /// <summary>Whether the menu is held back until the log-in invitation stands over it.</summary>
    public bool HeldForPrompt => _promptWait >= 0f;

    /// <summary>
    /// The invitation's window loads for a few frames after the menu opens; a click aimed at the menu in that
    /// moment would land on the invitation instead, so the menu shows only together with it.
    /// </summary>
    private void HoldForPrompt()
    {
        _promptWait = 0f;
        if (_canvasGroup.Exists())
        {
            Tweens.KillTarget(_canvasGroup);
            _canvasGroup.Alpha = 0f;
            _canvasGroup.Interactable = false;
        }
    }

    /// <summary>Shows the held menu again, faded in, or at once when it is closing anyway.</summary>
    private void ReleasePromptHold(bool fade)
    {
        if (_promptWait < 0f)
        {
            return;
        }
        _promptWait = -1f;
        if (_canvasGroup.Exists())
        {
            _canvasGroup.Interactable = true;
            Tweens.KillTarget(_canvasGroup);
            if (fade)
            {
                Fade(_canvasGroup, 1f);
            }
            else
            {
                _canvasGroup.Alpha = 1f;
            }
        }
    }

    public override void MUpdate()
    {
        base.MUpdate();
        if (_promptWait < 0f)
        {
            return;
        }
        _promptWait += Time.UnscaledDelta;
        if (CoreWindowManager.GetWindow(UIWindowId.FacebookPrompt) is { IsOpenOrOpening: true } || _promptWait > PromptPatience)
        {
            ReleasePromptHold(true);
        }
    }
}
