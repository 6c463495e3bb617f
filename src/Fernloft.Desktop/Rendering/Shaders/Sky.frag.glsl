// Vertical gradient by the height of the view direction, melting into the fog colour at the horizon.
in vec3 vWorld;

uniform vec4 _TopColor;
uniform vec4 _BottomColor;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    float up = normalize(vWorld - _CameraPos.xyz).y;
    vec3 gradient = mix(_BottomColor.rgb, _TopColor.rgb, smoothstep(0.0, 0.6, up));
    vec3 horizon = _Fog.x > 0.5 ? _FogColor.rgb : _BottomColor.rgb;
    vec3 c = mix(horizon, gradient, smoothstep(-0.02, 0.18, up));
    fragColor = vec4(c * _Color.rgb, 1.0);
}
