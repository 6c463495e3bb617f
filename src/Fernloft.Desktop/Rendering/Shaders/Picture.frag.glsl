// Copies a picture into the viewport: texel for pixel when the sizes match, filtered when scaling, or
// the mean of every sample of a multisampled picture.
#ifdef RESOLVE
uniform sampler2DMS _Source;
#else
uniform sampler2D _Source;
#endif
uniform vec4 _Place;    // viewport corner in target pixels, viewport size
#ifdef RESOLVE
uniform float _Samples;
#endif

out vec4 fragColor;

void main()
{
    vec2 at = gl_FragCoord.xy - _Place.xy;
#if defined(RESOLVE)
    int n = int(_Samples);
    vec4 sum = vec4(0.0);
    for (int i = 0; i < n; i++)
    {
        sum += texelFetch(_Source, ivec2(at), i);
    }
    fragColor = sum / float(n);
#elif defined(SCALE)
    fragColor = texture(_Source, at / _Place.zw);
#else
    fragColor = texelFetch(_Source, ivec2(at), 0);
#endif
}
