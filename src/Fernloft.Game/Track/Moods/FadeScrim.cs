using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;
using Fernloft.Engine.Tweening;

namespace Fernloft.Game.Track;

/// <summary>
/// The white scrim at an art-set transition: when the runner meets it, the background swaps and the fog
/// fades from white to the new art set's colour, on real time so a paused game still finishes it.
/// </summary>
[RegisteredType("FadeScrim")]
public sealed class FadeScrim : Behaviour, ICollideableObject
{
    private const float FadeSeconds = 0.5f;

    public MeshRenderer? _pathFadeRenderer;
    public Color currentColor;

    protected override void OnEnabled()
    {
        // The material is shared by every scrim, so each spawn makes them all opaque again.
        var material = _pathFadeRenderer.OrNull()?.SharedMaterial;
        if (material is not null)
        {
            var c = material.GetColor("_Color", Color.White);
            material.SetColor("_Color", new Color(c.R, c.G, c.B, 1f));
        }
    }

    public void DoCollision(CollisionDirection inCollisionDirection, bool inCanDoDamage, Run.Runner_Player? inPlayer)
    {
        var generator = VelkLevelGenerator.Current;
        // Before the first holder is passed no art set is current; the fog then fades to the colour it had.
        var render = Runtime.Current.System<RenderSystem>();
        currentColor = CurrentFog(generator) ?? render.FogColor;
        generator?.FogTransitionComplete();
        render.FogColor = Color.White;
        Tweens.To(() => render.FogColor, v => render.FogColor = v, currentColor, FadeSeconds).SetEase(Ease.Linear).SetRealTime().SetId(this);
        var material = _pathFadeRenderer.OrNull()?.SharedMaterial;
        material?.TweenFade("_Color", 0f, FadeSeconds).SetId(this);
    }

    private static Color? CurrentFog(VelkLevelGenerator? generator)
    {
        var set = generator?.CurrentArtSet;
        var sets = generator?.globalData?.artSets;
        if (set is null || sets is null || set.artSetIndex < 0 || set.artSetIndex >= sets.Count)
        {
            return null;
        }
        return sets[set.artSetIndex].fogSettings?.fogColor;
    }
}
