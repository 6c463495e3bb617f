// Two-tone ramp towards the light with a soft shoulder, a rim on the silhouette, then fog.
// Meshes without normals are lit flat per face, facing the viewer.
#ifdef NORMALS
in float vLight;
in float vRim;
#else
in vec3 vWorld;
#endif
in vec4 vColor;
in float vDist;
#ifdef TEXTURED
in vec2 vUv;
uniform sampler2D _MainTex;
#endif

uniform vec4 _ShadeColor;
uniform vec4 _RimColor;

out vec4 fragColor;

void main()
{
    vec4 base = vColor;
#ifdef TEXTURED
    base *= texture(_MainTex, vUv);
#endif
#ifdef NORMALS
    float light = vLight;
    float rim = vRim;
#else
    vec3 toEye = normalize(_CameraPos.xyz - vWorld);
    vec3 n = normalize(cross(dFdx(vWorld), dFdy(vWorld)));
    n = dot(n, toEye) < 0.0 ? -n : n;
    float light = dot(n, _LightDir.xyz);
    float edge = 1.0 - clamp(dot(n, toEye), 0.0, 1.0);
    float rim = edge * edge * edge;
#endif
    float ramp = smoothstep(-0.06, 0.12, light);
    vec3 lit = base.rgb * (mix(_ShadeColor.rgb, _LightColor.rgb, ramp) + _AmbientColor.rgb) + _RimColor.rgb * (rim * _RimColor.a);
    fragColor = vec4(applyFog(lit, vDist), base.a);
}
