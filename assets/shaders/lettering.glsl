// The texels over which a glyph's distance field runs from 0 to 1.
const float fieldRange = 24.0;

// How much of a pixel a letter covers, from its field's level there and the level of its edge.
float inkAt(vec2 texel, float level, float edge)
{
    vec4 stride = vec4(dFdx(texel), dFdy(texel));
    float pixelsPerTexel = inversesqrt(max(dot(stride, stride) / 2.0, 1e-6));

    // Tiny letters would otherwise spread their soft edge over the whole of their rectangle.
    return clamp((level - edge) * max(fieldRange * pixelsPerTexel, 4.0) + 0.5, 0.0, 1.0);
}
