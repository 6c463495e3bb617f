// Flat colour and texture, fogged; also the transparent variant.
in vec4 vColor;
in float vDist;
#ifdef TEXTURED
in vec2 vUv;
uniform sampler2D _MainTex;
#endif

out vec4 fragColor;

void main()
{
    vec4 c = vColor;
#ifdef TEXTURED
    c *= texture(_MainTex, vUv);
#endif
    fragColor = vec4(applyFog(c.rgb, vDist), c.a);
}
