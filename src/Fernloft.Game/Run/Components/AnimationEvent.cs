using Fernloft.Engine.Animation;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>
/// Holds a breakable object on the first frame of its clip until an animation event calls
/// <see cref="PlayAnim"/>, which plays "Break" and shows its particles.
/// </summary>
public sealed class AnimationEvent : Behaviour
{
    public ClipPlayer? anim;
    public bool playBreakAnim = true;
    public Entity? obj;
    public Entity? particles;
    public bool split;

    protected override void OnEnabled()
    {
        if (!anim.Exists() && obj.Exists())
        {
            anim = obj.GetComponent<ClipPlayer>();
        }
        if (anim.Exists())
        {
            anim.Play();
            anim.Rewind();
            anim.Sample();
            anim.Stop();
        }
    }

    public void PlayAnim()
    {
        if (anim.Exists() && playBreakAnim)
        {
            anim.Play("Break");
        }
        particles.OrNull()?.SetActive(true);
    }

    public void Reset() => particles.OrNull()?.SetActive(false);

    public void HitGround()
    {
    }
}
