// Stretches the used corner of a buffer over the viewport. SMOOTHED blurs along edges, where multisampling is too dear.
uniform sampler2D picture;
uniform vec2 texel;
uniform vec2 used;

in vec2 place;
out vec4 result;

vec3 read(vec2 offset)
{
    return texture(picture, min(place * used + offset * texel, used - texel * 0.5)).rgb;
}

#ifdef SMOOTHED
// In software, a texel without filtering costs a quarter of one with it.
vec3 fetch(float x, float y)
{
    return texelFetch(picture, ivec2(clamp(place * used / texel + vec2(x, y), vec2(0.0), used / texel - 0.5)), 0).rgb;
}

void main()
{
    const vec3 brightness = vec3(0.35, 0.5, 0.15);
    float rising = dot(fetch(1.0, 1.0) - fetch(-1.0, -1.0), brightness);
    float falling = dot(fetch(1.0, -1.0) - fetch(-1.0, 1.0), brightness);
    vec2 along = vec2(falling - rising, falling + rising);

    // Most of a picture has no edge to smooth: below about five steps of brightness the two filtered reads along it
    // would change no pixel, and in software they are the dearest part.
    if (max(abs(along.x), abs(along.y)) < 0.02)
    {
        result = vec4(fetch(0.0, 0.0), 1.0);
        return;
    }

    // The nearer an edge is to an axis, the longer its stairs are, and the farther the blur must reach.
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.04), -2.5, 2.5) * 0.56;
    result = vec4((read(along) + read(-along)) * 0.4 + fetch(0.0, 0.0) * 0.2, 1.0);
}
#else
void main()
{
    result = vec4(read(vec2(0.0)), 1.0);
}
#endif
