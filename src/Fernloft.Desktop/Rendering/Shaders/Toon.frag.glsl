// Two-tone ramp towards the light, a rim on the silhouette, then fog.
in vec3 vWorld;
in vec3 vNormal;
in vec4 vColor;
in vec2 vUv;
in float vDist;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec3 _CameraPos;
uniform vec4 _LightDir;
uniform vec4 _LightColor;
uniform vec4 _ShadeColor;
uniform vec4 _RimColor;
uniform vec4 _AmbientColor;

out vec4 fragColor;

void main()
{
    vec4 base = vColor * _Color * texture(_MainTex, vUv);
    vec3 toEye = normalize(_CameraPos - vWorld);
    vec3 n = vNormal;
    if (dot(n, n) < 1e-6)
    {
        // No normals in the mesh: light each face flat, facing the viewer.
        n = cross(dFdx(vWorld), dFdy(vWorld));
        if (dot(n, toEye) < 0.0) n = -n;
    }
    n = normalize(n);
    float ramp = smoothstep(-0.03, 0.03, dot(n, normalize(_LightDir.xyz)));
    vec3 lit = base.rgb * (mix(_ShadeColor.rgb, _LightColor.rgb, ramp) + _AmbientColor.rgb);
    float rim = pow(1.0 - clamp(dot(n, toEye), 0.0, 1.0), 3.0) * _RimColor.a;
    lit += _RimColor.rgb * rim;
    fragColor = vec4(applyFog(lit, vDist), base.a);
}
