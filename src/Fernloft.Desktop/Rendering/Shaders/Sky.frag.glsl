// Vertical gradient by the height of the view direction, melting into the fog colour at the horizon.
// The gradient reaches its top colour about 20 degrees up, where a runner's camera still sees it; a
// little noise below one colour step keeps the long gradient from banding in 8 bits; it is laid from the
// picture's corner, so it stays put wherever the picture lies in the window.
in vec3 vWorld;

uniform vec4 _TopColor;
uniform vec4 _BottomColor;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    float up = normalize(vWorld - _CameraPos.xyz).y;
    vec3 gradient = mix(_BottomColor.rgb, _TopColor.rgb, smoothstep(0.02, 0.34, up));
    vec3 horizon = _Fog.x > 0.5 ? _FogColor.rgb : _BottomColor.rgb;
    vec3 c = mix(horizon, gradient, smoothstep(-0.02, 0.16, up));
    float noise = fract(52.9829189 * fract(dot(gl_FragCoord.xy - _PixelOrigin.xy, vec2(0.06711056, 0.00583715))));
    fragColor = vec4(c * _Color.rgb + (noise - 0.5) / 255.0, 1.0);
}
