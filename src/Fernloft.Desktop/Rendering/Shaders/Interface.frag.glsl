in vec4 vColor;
in vec2 vUv;

uniform sampler2D _MainTex;
uniform vec4 _Color;

out vec4 fragColor;

void main()
{
    fragColor = vColor * _Color * texture(_MainTex, vUv);
}
