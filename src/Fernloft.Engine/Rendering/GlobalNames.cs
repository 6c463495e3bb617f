namespace Fernloft.Engine.Rendering;

/// <summary>Names of the shader globals the render system writes each frame and every shader may read.</summary>
public static class GlobalNames
{
    public const string FogOn = "_FogOn";
    public const string FogColor = "_FogColor";
    public const string FogStart = "_FogStart";
    public const string FogEnd = "_FogEnd";
    public const string SkyTopColor = "_SkyTopColor";
    public const string SkyBottomColor = "_SkyBottomColor";
    public const string LightDir = "_LightDir";
    public const string LightColor = "_LightColor";
    public const string ShadeColor = "_ShadeColor";
    public const string RimColor = "_RimColor";
    public const string AmbientColor = "_AmbientColor";
    public const string Curvature = "_Curvature";
    public const string BendOrigin = "_BendOrigin";
}
