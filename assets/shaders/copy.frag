// Stretches the used corner of a buffer over the viewport. SMOOTHED blurs along edges, where multisampling is too dear.
// UNSCALED says that each texel of the corner is one pixel of the viewport.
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

#ifdef UNSCALED
// As a filtered read at an offset, from two texels instead of four: it blends along the offset's longer axis and rounds
// the shorter one, which along an edge is the smaller part.
vec3 readAlong(vec2 offset)
{
    bool isAcross = abs(offset.x) >= abs(offset.y);
    float major = isAcross ? offset.x : offset.y;
    float minor = floor((isAcross ? offset.y : offset.x) + 0.5);
    float first = floor(major);
    vec2 at = isAcross ? vec2(first, minor) : vec2(minor, first);
    vec2 next = at + (isAcross ? vec2(1.0, 0.0) : vec2(0.0, 1.0));
    return mix(fetch(at.x, at.y), fetch(next.x, next.y), major - first);
}
#else
// A stretched picture needs truly filtered reads, which smooth the stretching too.
vec3 readAlong(vec2 offset)
{
    return read(offset);
}
#endif

void main()
{
    const vec3 brightness = vec3(0.35, 0.5, 0.15);
    float rising = dot(fetch(1.0, 1.0) - fetch(-1.0, -1.0), brightness);
    float falling = dot(fetch(1.0, -1.0) - fetch(-1.0, 1.0), brightness);
    vec2 along = vec2(falling - rising, falling + rising);

    // Most of a picture has no edge to smooth: below about five steps of brightness the two reads along it would
    // change no pixel.
    if (max(abs(along.x), abs(along.y)) < 0.02)
    {
        result = vec4(fetch(0.0, 0.0), 1.0);
        return;
    }

    // The nearer an edge is to an axis, the longer its stairs are, and the farther the blur must reach.
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.04), -2.5, 2.5) * 0.56;
    result = vec4((readAlong(along) + readAlong(-along)) * 0.4 + fetch(0.0, 0.0) * 0.2, 1.0);
}
#else
void main()
{
    result = vec4(read(vec2(0.0)), 1.0);
}
#endif
