// Interface quads: placed by the pass matrices, no bend and no fog.
layout(location = 0) in vec3 aPos;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 iRow0;
layout(location = 5) in vec4 iRow1;
layout(location = 6) in vec4 iRow2;
layout(location = 7) in vec4 iRow3;

uniform vec4 _MainTex_ST;

out vec4 vColor;
out vec2 vUv;

void main()
{
    mat4 world = mat4(iRow0, iRow1, iRow2, iRow3);
    vColor = aColor;
    vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
    gl_Position = _ViewProj * (world * vec4(aPos, 1.0));
}
