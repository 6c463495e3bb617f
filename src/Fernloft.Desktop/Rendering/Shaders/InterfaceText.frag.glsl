// Text from a distance field in alpha: 0.5 + d / (2 spread), d in atlas pixels, positive inside.
// The outline width is in field units (0 to 0.5 of the field), so it scales with the spread.
// Edges stay one screen pixel wide at any size: the width is how many atlas pixels one screen pixel
// spans, taken from the texture coordinates. The field's own derivative would do on a wide shape but
// vanishes on the ridge of a stroke thinner than two pixels, which then drops out wherever it falls
// between two rows.
in vec4 vColor;
in vec2 vUv;

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _OutlineColor;
uniform float _OutlineWidth;
uniform float _Spread;

out vec4 fragColor;

void main()
{
    float spread = max(_Spread, 1e-3);
    float d = (texture(_MainTex, vUv).a - 0.5) * 2.0 * spread;
    vec2 texels = fwidth(vUv) * vec2(textureSize(_MainTex, 0));
    float w = max(0.5 * (texels.x + texels.y), 1e-4);
    float fill = clamp(d / w + 0.5, 0.0, 1.0);
    vec4 face = vColor * _Color;
    if (_OutlineWidth <= 0.0)
    {
        fragColor = vec4(face.rgb, face.a * fill);
        return;
    }
    float outer = clamp((d + _OutlineWidth * 2.0 * spread) / w + 0.5, 0.0, 1.0);
    vec4 c = mix(_OutlineColor, face, fill);
    fragColor = vec4(c.rgb, c.a * outer);
}
