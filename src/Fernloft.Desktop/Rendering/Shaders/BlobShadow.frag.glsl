// A soft round disc: full strength in the middle, fading out to the rim.
in vec3 vUvDist;

uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    float r = length(vUvDist.xy * 2.0 - 1.0);
    float a = _Color.a * (1.0 - smoothstep(0.35, 1.0, r));
    fragColor = vec4(_Color.rgb, a * fogKeep(vUvDist.z));
}
