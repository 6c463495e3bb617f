// Adds light; fades to nothing in the fog rather than to the fog colour.
in vec4 vColor;
in vec2 vUv;
in float vDist;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    vec4 c = vColor * _Color * texture(_MainTex, vUv);
    fragColor = vec4(c.rgb * c.a * fogKeep(vDist), 1.0);
}
