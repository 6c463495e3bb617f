using Fernloft.Game.UI;
using Fernloft.Game.UI.Store;

namespace Fernloft.Desktop.Services;

/// <summary>
/// Plays the sandbox video card through the window manager. A card that has not started within
/// <see cref="OpenTimeoutSeconds"/> (no window manager, or a template that cannot load) counts as not
/// watched, so the window that offered it is never left waiting.
/// </summary>
internal static class VideoCardPlayer
{
    public const float OpenTimeoutSeconds = 8f;

    public static SandboxVideoAds.CardPlayer For(MainThreadQueue queue) => ended =>
    {
        var started = false;
        var answered = false;
        void Answer(bool watched)
        {
            if (!answered)
            {
                answered = true;
                ended(watched);
            }
        }
        CoreWindowManager.OpenWindow<UI_Window_RewardedVideo>(UIWindowId.RewardedVideo, card =>
        {
            if (answered)
            {
                card.Close(true, false);
                return;
            }
            started = true;
            card.Play(Answer);
        });
        queue.Post(() =>
        {
            if (!started)
            {
                Answer(false);
            }
        }, OpenTimeoutSeconds);
    };
}
