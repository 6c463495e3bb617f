using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>Keeps the playback speed of a moving train's "Train_Moving" clip at <see cref="animSpeed"/>.</summary>
public sealed class AnimSpeedControl : Behaviour
{
    public float animSpeed = 1f;
    public ClipPlayer? anim;

    protected override void OnStep()
    {
        if (anim.Exists() && anim["Train_Moving"] is { } state)
        {
            state.Speed = animSpeed;
        }
    }
}
