#version 330 core
// Shared by every fragment shader: linear fog from the globals.
uniform float _FogOn;
uniform vec4 _FogColor;
uniform float _FogStart;
uniform float _FogEnd;

float fogKeep(float dist)
{
    if (_FogOn < 0.5) return 1.0;
    return clamp((_FogEnd - dist) / max(_FogEnd - _FogStart, 1e-4), 0.0, 1.0);
}

vec3 applyFog(vec3 c, float dist)
{
    return mix(_FogColor.rgb, c, fogKeep(dist));
}
