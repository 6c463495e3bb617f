/*
 * Pushes a level's sky colours, light and fog switch onto the shared render system when the
 * behaviour is enabled. The fields are read only at that moment, so a later change to one reaches
 * the renderer at the next enabling. Nothing is put back on disable, so the values stay until
 * something else sets them.
 */
using System.Numerics;
using Fernloft.Engine;
using Fernloft.Engine.Assets;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>The sky and the sun of a level: set on the renderer when the level's scene comes in.</summary>
[RegisteredType("SceneLook")]
public sealed class SceneLook : Behaviour
{
    public Color skyTop = new(0.45f, 0.7f, 0.95f);
    public Color skyBottom = new(0.85f, 0.93f, 1f);
    public Vector3 lightDirection = new(-0.45f, 1f, -0.55f);
    public Color lightColor = Color.White;
    public Color shadeColor = new(0.55f, 0.6f, 0.75f);
    public Color rimColor = new(1f, 1f, 1f, 0.3f);
    public bool fog = true;

    protected override void OnEnabled()
    {
        var render = Runtime.Current.System<RenderSystem>();
        render.SkyTopColor = skyTop;
        render.SkyBottomColor = skyBottom;
        render.LightDirection = lightDirection;
        render.LightColor = lightColor;
        render.ShadeColor = shadeColor;
        render.RimColor = rimColor;
        render.FogEnabled = fog;
    }
}
