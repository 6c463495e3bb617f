// Adds light; fades to nothing in the fog rather than to the fog colour.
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
    fragColor = vec4(c.rgb * c.a * fogKeep(vUvDist.z), 1.0);
}
