// The toy look: soft wrapped light, tinted shade, a rim and a highlight, all fading into the sky.
#include "view.glsl"
#include "lettering.glsl"

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform float gloss;
uniform float shadeTint;
uniform vec3 haze;

#define VARYING in
#include "surface-varyings.glsl"

out vec4 result;

#ifdef COLORED
#ifdef SHADOWED
float sampleShadow(float x, float y)
{
    return texture(shadowMap, vec3(shadowPoint.xy + vec2(x, y) * shadow.z, shadowPoint.z));
}

float sunlight()
{
#ifdef SOFTWARE
    // One filtered tap: where a texel of the map is about a pixel wide, more would soften nothing that shows.
    float open = sampleShadow(0.0, 0.0);
#else
    float open = 0.0;
    for (int i = 0; i < 9; i++)
        open += sampleShadow(float(i % 3 - 1), float(i / 3 - 1)) / 9.0;
#endif
    return 1.0 - (1.0 - open) * shadow.x * clamp(shadowPoint.w, 0.0, 1.0);
}
#else
float sunlight()
{
    return 1.0;
}
#endif

#ifdef LIT
vec3 light(vec3 albedo)
{
#ifdef GLOSSY
    vec3 normal = facing * inversesqrt(dot(facing, facing));
    float sunward = dot(normal, sun.xyz);
#endif
    float lit = smoothstep(0.25, 0.95, sunward * 0.5 + 0.5) * sunlight();
    vec3 ambient = mix(vec3(dot(ambientColor.rgb, vec3(1.0 / 3.0))), ambientColor.rgb, shadeTint);
    vec3 color = albedo * mix(ambient, sunColor.rgb, lit);
#ifdef GLOSSY
    float edge = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    float glint = max(dot(normal, normalize(sun.xyz + toEye)), 0.0);
    for (int i = 0; i < 5; i++)
        glint *= glint;
    color += gloss * (0.35 * edge * edge * edge + 0.2 * glint * lit);
#endif
    return color;
}
#endif

vec4 shade()
{
    vec4 color = tint;
#ifdef TEXTURED
    vec4 texel = texture(picture, pictureUv);
#ifdef LETTERED
    color.a *= inkAt(pictureUv * vec2(textureSize(picture, 0)), texel.a, edgeLevel);
#else
    color *= vec4(texel.rgb / max(texel.a, 0.001), texel.a);
#endif
#endif
#ifdef LIT
    color.rgb = light(color.rgb);
#endif

    vec2 clear = 1.0 - clamp(mist, 0.0, 1.0);
    float presence = clear.x * clear.y * (1.0 - haze.z);
#ifdef BLENDED
    return vec4(color.rgb, 1.0) * color.a * presence;
#else
    vec3 sky = mix(skyBottom.rgb, skyTop.rgb, gl_FragCoord.y * fog.w);
    return vec4(mix(sky, color.rgb, presence), 1.0);
#endif
}
#endif

void main()
{
#ifdef REVEALED
    // The top of what is revealed is the surface of a liquid: a bright line, about a 150th of the view high and never
    // thinner than 6 pixels, that lies on the shape still to come just above the cut. Against that dark shape it stands
    // out whatever the model's own colours, where on a pale model a line inside its colours was lost. It ripples gently
    // across the view, in waves a 16th of the view and at least 40 pixels long, so that near the top the shape still to
    // come is not taken for a cap with a band round it.
    float thickness = max(6.0, 0.0065 / fog.w);
    float waveLength = max(40.0, 0.0625 / fog.w);
    float ripple = 0.5 * thickness * sin(gl_FragCoord.x * 6.2831853 / waveLength);
    float above = aboveCut / max(fwidth(aboveCut), 1e-4) - ripple;
    if (above > thickness)
        discard;
#endif
#ifdef COLORED
    result = shade();
#ifdef REVEALED
    // Below the line the colours glow a little towards it, so that a half-filled model reads as filling and not as
    // half drawn, and stay the model's own a little further down.
    float line = smoothstep(-2.0, 0.0, above);
    float glow = 1.0 - smoothstep(0.0, 6.0 * thickness, -above);
    result.rgb = mix(result.rgb, vec3(1.0, 0.97, 0.8), max(line, 0.45 * glow * glow));
#endif
#endif
}
