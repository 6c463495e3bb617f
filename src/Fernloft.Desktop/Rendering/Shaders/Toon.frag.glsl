// Two-tone ramp towards the light with a soft shoulder, a rim on the silhouette, then fog.
// Meshes without normals are lit flat per face, facing the viewer.
uniform vec4 _ShadeColor;
uniform vec4 _RimColor;

out vec4 fragColor;

float ramp(float light)
{
    return smoothstep(-0.06, 0.12, light);
}

#if defined(NORMALS) && !defined(TEXTURED)
in vec4 vShade;
in vec4 vLit;

void main()
{
    fragColor = vec4(mix(vShade.rgb, vLit.rgb, ramp(vLit.w)), vShade.a);
}
#else
#ifdef NORMALS
in vec4 vColor;
in vec4 vUvLight;
in float vDist;
#else
in vec3 vWorld;
in vec4 vColor;
#ifdef TEXTURED
in vec2 vUv;
#endif
#endif
#ifdef TEXTURED
uniform sampler2D _MainTex;
#endif

void main()
{
    vec4 base = vColor;
#ifdef NORMALS
    float light = vUvLight.z;
    float rim = vUvLight.w;
    float dist = vDist;
    base *= texture(_MainTex, vUvLight.xy);
#else
    vec3 toEye = _CameraPos.xyz - vWorld;
    float dist = length(toEye);
    toEye /= max(dist, 1e-6);
    vec3 n = normalize(cross(dFdx(vWorld), dFdy(vWorld)));
    n = dot(n, toEye) < 0.0 ? -n : n;
    float light = dot(n, _LightDir.xyz);
    float edge = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
    float rim = edge * edge * edge;
#ifdef TEXTURED
    base *= texture(_MainTex, vUv);
#endif
#endif
    vec3 lit = base.rgb * (mix(_ShadeColor.rgb, _LightColor.rgb, ramp(light)) + _AmbientColor.rgb) + _RimColor.rgb * (rim * _RimColor.a);
    fragColor = vec4(applyFog(lit, dist), base.a);
}
#endif
