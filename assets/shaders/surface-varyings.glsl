// What passes from the surface's vertices to its pixels. Each costs time in software, so only those in use exist.
#ifdef REVEALED
VARYING float aboveCut;
#endif

#ifdef COLORED
VARYING vec4 tint;
VARYING vec2 mist;          // Fog by distance and haze by height, both not yet clamped.
#ifdef TEXTURED
VARYING vec2 pictureUv;
#endif
#ifdef LETTERED
flat VARYING float edgeLevel;
#endif
#ifdef GLOSSY
VARYING vec3 facing;
VARYING vec3 toEye;
#elif defined(LIT)
VARYING float sunward;
#endif
#ifdef SHADOWED
VARYING vec4 shadowPoint;   // Its w falls to 0 where shadows end.
#endif
#endif
