// Pictures and letters share a program and an atlas, so that a whole screen takes few calls. Alpha is premultiplied.
#include "lettering.glsl"

uniform sampler2D picture;
uniform vec2 texels;
uniform vec4 mask;      // The centre and the half size of a ROUNDED mask, in pixels.
uniform float maskRadius;
uniform vec4 hole;      // The centre and the half size of a HOLED cutout, in pixels.
uniform float holeRadius;

in vec2 uv;
in vec4 tint;
flat in vec2 style;     // The level of a letter's edge, or 0 for a picture; and the greyness.

out vec4 result;

void main()
{
    vec4 texel = texture(picture, uv);
    float ink = inkAt(uv * texels, texel.a, style.x);
    result = tint * (style.x > 0.0 ? vec4(ink) : texel);
    result.rgb = mix(result.rgb, vec3(dot(result.rgb, vec3(0.3, 0.59, 0.11))), style.y);
#ifdef ROUNDED
    vec2 pastCorner = max(abs(gl_FragCoord.xy - mask.xy) - mask.zw + maskRadius, 0.0);
    result *= clamp(maskRadius - length(pastCorner) + 0.5, 0.0, 1.0);
#endif
#ifdef HOLED
    // The distance from the hole's edge, negative inside it, so that a hole with square corners is wholly empty.
    vec2 fromHoleCorner = abs(gl_FragCoord.xy - hole.xy) - hole.zw + holeRadius;
    float outside = length(max(fromHoleCorner, 0.0)) + min(max(fromHoleCorner.x, fromHoleCorner.y), 0.0);
    result *= clamp(outside - holeRadius + 0.5, 0.0, 1.0);
#endif
}
