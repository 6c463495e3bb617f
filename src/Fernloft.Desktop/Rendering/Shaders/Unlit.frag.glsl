// Flat colour and texture, fogged; also the transparent variant.
in vec4 vColor;
in vec3 vUvDist;
#ifdef TEXTURED
uniform sampler2D _MainTex;
#endif

out vec4 fragColor;

void main()
{
    vec4 c = vColor;
#ifdef TEXTURED
    c *= texture(_MainTex, vUvDist.xy);
#endif
    fragColor = vec4(applyFog(c.rgb, vUvDist.z), c.a);
}
