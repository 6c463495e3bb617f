using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Audio;

/// <summary>
/// The tutorial pages' sound hook: the pages' tweens may call <see cref="RestartTween"/> as a page turns. It plays
/// nothing; the pages' sounds are those of their buttons and window.
/// </summary>
public sealed class VelkTutorialSound : Behaviour
{
    protected override void OnEnabled()
    {
    }

    public void RestartTween()
    {
    }
}
