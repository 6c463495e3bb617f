// Flat colour and texture, fogged; also the transparent variant.
in vec4 vColor;
in vec2 vUv;
in float vDist;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    vec4 c = vColor * _Color * texture(_MainTex, vUv);
    fragColor = vec4(applyFog(c.rgb, vDist), c.a);
}
