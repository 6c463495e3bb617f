/*
 * Gives typed access to the renderer's shader globals. The typed properties keep no state of their
 * own: they read and write the draw list's ShaderGlobals under GlobalNames keys, so a value set by
 * name shows in the matching property at once. The fog switch is stored as a float, and two- and
 * three-component values are padded with zeros to a Vector4. EnsureDefaults seeds names that have
 * no value yet through the two Default overloads; until a name is set or seeded, its property
 * reads as zero or false.
 */
using System.Numerics;

namespace Fernloft.Engine.Rendering;

public sealed partial class RenderSystem
{
    /// <summary>The shader globals; they persist across frames. The typed settings below write here too.</summary>
    public ShaderGlobals Globals => Runtime.DrawList.Globals;

    /// <summary>
    /// Stored as 1 or 0 because the globals hold no booleans; any float above 0.5 set by name also
    /// reads as on.
    /// </summary>
    public bool FogEnabled
    {
        get => Globals.GetFloat(GlobalNames.FogOn, 0f) > 0.5f;
        set => Globals.SetFloat(GlobalNames.FogOn, value ? 1f : 0f);
    }

    public Color FogColor
    {
        get => Globals.GetColor(GlobalNames.FogColor);
        set => Globals.SetColor(GlobalNames.FogColor, value);
    }

    /// <summary>Distance from the camera where linear fog starts.</summary>
    public float FogStart
    {
        get => Globals.GetFloat(GlobalNames.FogStart);
        set => Globals.SetFloat(GlobalNames.FogStart, value);
    }

    /// <summary>Distance from the camera where fog is complete.</summary>
    public float FogEnd
    {
        get => Globals.GetFloat(GlobalNames.FogEnd);
        set => Globals.SetFloat(GlobalNames.FogEnd, value);
    }

    public Color SkyTopColor
    {
        get => Globals.GetColor(GlobalNames.SkyTopColor);
        set => Globals.SetColor(GlobalNames.SkyTopColor, value);
    }

    public Color SkyBottomColor
    {
        get => Globals.GetColor(GlobalNames.SkyBottomColor);
        set => Globals.SetColor(GlobalNames.SkyBottomColor, value);
    }

    /// <summary>Direction towards the light, normalised on write.</summary>
    public Vector3 LightDirection
    {
        get
        {
            var v = Globals.GetVector(GlobalNames.LightDir);
            return new Vector3(v.X, v.Y, v.Z);
        }
        // A zero vector cannot be normalised without giving NaN, so it becomes straight up; (0, 0,
        // 5) is stored as (0, 0, 1, 0).
        set => Globals.SetVector(GlobalNames.LightDir, new Vector4(value.LengthSquared() > 0 ? Vector3.Normalize(value) : Vector3.UnitY, 0f));
    }

    public Color LightColor
    {
        get => Globals.GetColor(GlobalNames.LightColor);
        set => Globals.SetColor(GlobalNames.LightColor, value);
    }

    /// <summary>Colour of the shaded side of the two-tone ramp.</summary>
    public Color ShadeColor
    {
        get => Globals.GetColor(GlobalNames.ShadeColor);
        set => Globals.SetColor(GlobalNames.ShadeColor, value);
    }

    /// <summary>Rim light colour; alpha is its strength.</summary>
    public Color RimColor
    {
        get => Globals.GetColor(GlobalNames.RimColor);
        set => Globals.SetColor(GlobalNames.RimColor, value);
    }

    public Color AmbientColor
    {
        get => Globals.GetColor(GlobalNames.AmbientColor);
        set => Globals.SetColor(GlobalNames.AmbientColor, value);
    }

    /// <summary>Sideways (x) and downward (y) bend per squared unit ahead of the bend origin.</summary>
    public Vector2 Curvature
    {
        get
        {
            var v = Globals.GetVector(GlobalNames.Curvature);
            return new Vector2(v.X, v.Y);
        }
        // With a curvature of (0, 0.001), WorldBend sinks a point 100 units ahead by 0.001 * 100 *
        // 100 = 10 units.
        set => Globals.SetVector(GlobalNames.Curvature, new Vector4(value, 0f, 0f));
    }

    /// <summary>
    /// WorldBend uses only the Z of this point: whatever lies at or behind it is not bent.
    /// </summary>
    public Vector3 BendOrigin
    {
        get
        {
            var v = Globals.GetVector(GlobalNames.BendOrigin);
            return new Vector3(v.X, v.Y, v.Z);
        }
        set => Globals.SetVector(GlobalNames.BendOrigin, new Vector4(value, 0f));
    }

    /// <summary>
    /// Fills in missing names only, so running it again keeps values that were set in between.
    /// </summary>
    private static void EnsureDefaults(ShaderGlobals g)
    {
        Default(g, GlobalNames.FogOn, 0f);
        Default(g, GlobalNames.FogStart, 40f);
        Default(g, GlobalNames.FogEnd, 120f);
        Default(g, GlobalNames.FogColor, new Vector4(0.78f, 0.9f, 1f, 1f));
        Default(g, GlobalNames.SkyTopColor, new Vector4(0.35f, 0.62f, 0.95f, 1f));
        Default(g, GlobalNames.SkyBottomColor, new Vector4(0.7f, 0.86f, 1f, 1f));
        // Normalised here because this write does not go through the LightDirection setter.
        Default(g, GlobalNames.LightDir, new Vector4(Vector3.Normalize(new Vector3(0.4f, 0.8f, -0.45f)), 0f));
        Default(g, GlobalNames.LightColor, new Vector4(1f, 0.98f, 0.92f, 1f));
        Default(g, GlobalNames.ShadeColor, new Vector4(0.62f, 0.6f, 0.78f, 1f));
        Default(g, GlobalNames.RimColor, new Vector4(1f, 1f, 1f, 0.25f));
        Default(g, GlobalNames.AmbientColor, new Vector4(0f, 0f, 0f, 1f));
        // Zero curvature leaves points unmoved and lets WorldBend.Expand return its box unchanged.
        Default(g, GlobalNames.Curvature, Vector4.Zero);
        Default(g, GlobalNames.BendOrigin, Vector4.Zero);
    }

    /// <summary>
    /// Tests for the key and not the value, so a float deliberately set to 0 counts as set and is
    /// kept.
    /// </summary>
    private static void Default(ShaderGlobals g, string name, float value)
    {
        if (!g.Floats.ContainsKey(name))
        {
            g.SetFloat(name, value);
        }
    }

    /// <summary>
    /// Covers colours too, since SetColor stores them among the vectors.
    /// </summary>
    private static void Default(ShaderGlobals g, string name, Vector4 value)
    {
        if (!g.Vectors.ContainsKey(name))
        {
            g.SetVector(name, value);
        }
    }
}
