// Adds light; fades to nothing in the fog rather than to the fog colour.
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
    fragColor = vec4(c.rgb * c.a * fogKeep(vDist), 1.0);
}
