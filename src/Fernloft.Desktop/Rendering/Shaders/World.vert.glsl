// Places a vertex in the bent world: ahead of the bend origin it sinks and drifts with distance squared.
// Variants pass on only what their fragment shader reads: on a software rasteriser every varying is
// interpolated for every sample. Lit meshes with normals get their light and rim terms here; the light
// term is linear in the normal, so interpolating it equals lighting the interpolated normal.
layout(location = 0) in vec3 aPos;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 iRow0;
layout(location = 5) in vec4 iRow1;
layout(location = 6) in vec4 iRow2;
layout(location = 7) in vec4 iRow3;

uniform vec4 _Color;
#ifdef TEXTURED
uniform vec4 _MainTex_ST;
out vec2 vUv;
#endif
#ifdef WORLD_POS
out vec3 vWorld;
#endif
#ifdef NORMALS
out float vLight;
out float vRim;
#endif
out vec4 vColor;
out float vDist;

void main()
{
    mat4 world = mat4(iRow0, iRow1, iRow2, iRow3);
    vec4 p = world * vec4(aPos, 1.0);
    float dz = max(0.0, p.z - _BendOrigin.z);
    p.x += _Curvature.x * dz * dz;
    p.y -= _Curvature.y * dz * dz;
#ifdef WORLD_POS
    vWorld = p.xyz;
#endif
#ifdef NORMALS
    vec3 n = mat3(world) * aNormal;
    float len = length(n);
    n = len > 1e-6 ? n / len : vec3(0.0);
    vLight = dot(n, _LightDir.xyz);
    float edge = 1.0 - clamp(dot(n, normalize(_CameraPos.xyz - p.xyz)), 0.0, 1.0);
    vRim = edge * edge * edge;
#endif
#ifdef TEXTURED
    vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
#endif
    vColor = aColor * _Color;
    vDist = distance(p.xyz, _CameraPos.xyz);
    gl_Position = _ViewProj * p;
}
