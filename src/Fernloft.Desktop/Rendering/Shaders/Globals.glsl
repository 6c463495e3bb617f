// One block per pass, shared by every program: camera, fog, light and bend.
layout(std140) uniform FrameGlobals
{
    mat4 _ViewProj;
    mat4 _InvViewProj;
    vec4 _CameraPos;
    vec4 _FogColor;
    vec4 _Fog;          // on, start, end, 1 / (end - start)
    vec4 _LightDir;
    vec4 _LightColor;
    vec4 _AmbientColor;
    vec4 _Curvature;
    vec4 _BendOrigin;
    vec4 _PixelOrigin;  // the picture's bottom-left pixel in the framebuffer
};
