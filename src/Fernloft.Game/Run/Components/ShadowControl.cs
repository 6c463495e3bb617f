using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Shows a track object's shadow only when it stands on the ground row (height index 0).</summary>
public sealed class ShadowControl : Behaviour
{
    public Entity? shadow;

    public void InitShadow(int ypos) => shadow.OrNull()?.SetActive(ypos == 0);
}
