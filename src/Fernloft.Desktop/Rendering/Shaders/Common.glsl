// Shared by every world fragment shader: linear fog from the globals.
float fogKeep(float dist)
{
    if (_Fog.x < 0.5) return 1.0;
    return clamp((_Fog.z - dist) * _Fog.w, 0.0, 1.0);
}

vec3 applyFog(vec3 c, float dist)
{
    return mix(_FogColor.rgb, c, fogKeep(dist));
}
