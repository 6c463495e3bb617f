/*
 * Each enable restores the wall by turning its collider on, hiding the burst effect and playing
 * the default clip. A press or a player hit goes through one path that does the reverse, so the
 * broken state lasts until the next enable.
 */
using Fernloft.Engine.Animation;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Physics;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Track;

/// <summary>A breakable wall: whole again at every enable, it bursts when pressed or hit, and stops blocking.</summary>
[RegisteredType("VelkWall")]
public sealed class VelkWall : Behaviour
{
    public const string ExplosionClip = "Skorn_Wall_Explosion";

    [MayBeEmpty("a wall that nothing presses or hits never bursts, so it needs no burst effect")]
    public Entity? wallBreakFX;
    [MayBeEmpty("a wall without one simply stops blocking when it breaks")]
    public ClipPlayer? anim;
    public float wallHeight = 1f;

    /// <summary>
    /// True from the burst until the next enable.
    /// </summary>
    [NotSaved]
    public bool wallBroken;

    protected override void OnEnabled()
    {
        wallBroken = false;
        // Looked up on the wall's own entity; without a collider there, only the effect, animation
        // and flag change.
        var collider = Entity.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = true;
        }
        if (wallBreakFX.Exists())
        {
            wallBreakFX.SetActive(false);
        }
        anim.OrNull()?.Play();
    }

    public void OnWallPressed()
    {
        var collider = Entity.GetComponent<Collider>();
        if (collider is not null)
        {
            collider.Enabled = false;
        }
        if (wallBreakFX.Exists())
        {
            wallBreakFX.SetActive(true);
        }
        // The clip player must hold a clip of this name for the burst to be seen; the wall stops
        // blocking either way.
        anim.OrNull()?.Play(ExplosionClip);
        wallBroken = true;
    }

    public void HitByPlayer() => OnWallPressed();
}
