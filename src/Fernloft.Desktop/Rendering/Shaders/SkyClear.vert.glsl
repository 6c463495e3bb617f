// One triangle over the whole view at the far plane; each corner carries the far point it looks at.
out vec3 vWorld;

void main()
{
    vec2 p = vec2((gl_VertexID == 1) ? 3.0 : -1.0, (gl_VertexID == 2) ? 3.0 : -1.0);
    vec4 far = _InvViewProj * vec4(p, 1.0, 1.0);
    vWorld = far.xyz / far.w;
    gl_Position = vec4(p, 1.0, 1.0);
}
