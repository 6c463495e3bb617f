// Places a vertex in the bent world: ahead of the bend origin it sinks and drifts with distance squared.
// Variants pass on only what their fragment shader reads, packed into few varyings: a software
// rasteriser stores every varying of every triangle and interpolates it for every sample.
// Lit meshes with normals get their light and rim terms here; the light term is linear in the normal,
// so interpolating it equals lighting the interpolated normal. Untextured, they get both tones of the
// ramp already lit and fogged, leaving the fragment only the choice between them.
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
#endif
#if defined(NORMALS) && !defined(TEXTURED)
#define BAKED
uniform vec4 _ShadeColor;
uniform vec4 _RimColor;
out vec4 vShade;    // shaded tone, alpha
out vec4 vLit;      // lit tone, light term
#elif defined(NORMALS)
out vec4 vColor;
out vec4 vUvLight;  // uv, light term, rim
out float vDist;
#elif defined(WORLD_POS)
out vec3 vWorld;
out vec4 vColor;
#ifdef TEXTURED
out vec2 vUv;
#endif
#else
out vec4 vColor;
out vec3 vUvDist;   // uv, distance to the camera
#endif

float fogKeepAt(float dist)
{
    if (_Fog.x < 0.5) return 1.0;
    return clamp((_Fog.z - dist) * _Fog.w, 0.0, 1.0);
}

void main()
{
    mat4 world = mat4(iRow0, iRow1, iRow2, iRow3);
    vec4 p = world * vec4(aPos, 1.0);
    float dz = max(0.0, p.z - _BendOrigin.z);
    p.x += _Curvature.x * dz * dz;
    p.y -= _Curvature.y * dz * dz;
    vec4 base = aColor * _Color;
    vec2 uv = aUv;
#ifdef TEXTURED
    uv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
#endif
    // One reciprocal square root serves both the distance to the eye and the direction to it.
    vec3 toEye = _CameraPos.xyz - p.xyz;
    float eye2 = dot(toEye, toEye);
    float invEye = inversesqrt(max(eye2, 1e-30));
    float dist = eye2 * invEye;
#ifdef NORMALS
    vec3 n = mat3(world) * aNormal;
    float n2 = dot(n, n);
    n *= n2 > 1e-12 ? inversesqrt(n2) : 0.0;
    float light = dot(n, _LightDir.xyz);
    float edge = 1.0 - clamp(dot(n, toEye) * invEye, 0.0, 1.0);
    float rim = edge * edge * edge;
#endif
#ifdef BAKED
    vec3 glow = _RimColor.rgb * (rim * _RimColor.a);
    float keep = fogKeepAt(dist);
    vShade = vec4(mix(_FogColor.rgb, base.rgb * (_ShadeColor.rgb + _AmbientColor.rgb) + glow, keep), base.a);
    vLit = vec4(mix(_FogColor.rgb, base.rgb * (_LightColor.rgb + _AmbientColor.rgb) + glow, keep), light);
#elif defined(NORMALS)
    vColor = base;
    vUvLight = vec4(uv, light, rim);
    vDist = dist;
#elif defined(WORLD_POS)
    vWorld = p.xyz;
    vColor = base;
#ifdef TEXTURED
    vUv = uv;
#endif
#else
    vColor = base;
    vUvDist = vec3(uv, dist);
#endif
    gl_Position = _ViewProj * p;
}
