#version 330 core
// Places a vertex in the bent world: ahead of the bend origin it sinks and drifts with distance squared.
layout(location = 0) in vec3 aPos;
layout(location = 1) in vec3 aNormal;
layout(location = 2) in vec4 aColor;
layout(location = 3) in vec2 aUv;
layout(location = 4) in vec4 iRow0;
layout(location = 5) in vec4 iRow1;
layout(location = 6) in vec4 iRow2;
layout(location = 7) in vec4 iRow3;

uniform mat4 _ViewProj;
uniform vec3 _CameraPos;
uniform vec4 _Curvature;
uniform vec4 _BendOrigin;
uniform vec4 _MainTex_ST;

out vec3 vWorld;
out vec3 vNormal;
out vec4 vColor;
out vec2 vUv;
out float vDist;

void main()
{
    mat4 world = mat4(iRow0, iRow1, iRow2, iRow3);
    vec4 p = world * vec4(aPos, 1.0);
    float dz = max(0.0, p.z - _BendOrigin.z);
    p.x += _Curvature.x * dz * dz;
    p.y -= _Curvature.y * dz * dz;
    vWorld = p.xyz;
    vNormal = mat3(world) * aNormal;
    vColor = aColor;
    vUv = aUv * _MainTex_ST.xy + _MainTex_ST.zw;
    vDist = distance(p.xyz, _CameraPos);
    gl_Position = _ViewProj * p;
}
