// One triangle that covers the viewport; it needs no vertex data. BEHIND puts it on the far plane, behind every depth.
out vec2 place;

void main()
{
    place = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
#ifdef BEHIND
    gl_Position = vec4(place * 2.0 - 1.0, 1.0, 1.0);
#else
    gl_Position = vec4(place * 2.0 - 1.0, 0.0, 1.0);
#endif
}
