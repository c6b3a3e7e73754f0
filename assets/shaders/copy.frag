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
float brightness(float x, float y)
{
    return dot(read(vec2(x, y)), vec3(0.35, 0.5, 0.15));
}

void main()
{
    float rising = brightness(0.5, 0.5) - brightness(-0.5, -0.5);
    float falling = brightness(0.5, -0.5) - brightness(-0.5, 0.5);
    vec2 along = vec2(falling - rising, falling + rising);

    // The nearer an edge is to an axis, the longer its stairs are, and the farther the blur must reach.
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.04), -3.0, 3.0) * 0.35;
    result = vec4((read(along) + read(-along)) / 2.0, 1.0);
}
#else
void main()
{
    result = vec4(read(vec2(0.0)), 1.0);
}
#endif
