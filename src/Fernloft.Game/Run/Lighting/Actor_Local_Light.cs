/*
 * Holds one zone's light settings and joins the global light's register when enabled, leaving it
 * when disabled.
 */
using System.Numerics;
using Fernloft.Engine.Rendering;
using Fernloft.Engine.Scenes;

namespace Fernloft.Game.Run;

/// <summary>A light zone: while enabled, the values it flags override the global character light's defaults.</summary>
public sealed class Actor_Local_Light : Behaviour
{
    /// <summary>
    /// Each flag pairs with the value declared right after it, so a zone can override one setting
    /// and leave the others alone.
    /// </summary>
    public bool overrideDefaultLightPosition;
    public Vector3 lightPosition = new(-5572.5f, 2.2537f, 4147.9f);
    public bool overrideDefaultLightColor;
    public Color lightColor = Color.White;
    public bool overrideDefaultShadowLightRotation;
    public Vector3 shadowLightRotation = new(49f, 36f, -36f);
    public bool overrideDefaultShadowLightColor;
    public Color shadowLightColor = Color.Black;

    protected override void OnEnabled() => Actor_Global_Light.RegisterLocalLight(this);

    protected override void OnDisabled() => Actor_Global_Light.UnregisterLocalLight(this);
}
