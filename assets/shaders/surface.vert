// Places the vertices of every 3D surface. Whatever changes linearly over a triangle is worked out here.
#include "view.glsl"

layout(location = 0) in vec3 position;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec3 normal;
layout(location = 4) in mat4 instancePose;
layout(location = 8) in vec4 instanceColor;
layout(location = 9) in vec3 extraUv;
layout(location = 10) in vec3 boneWeight;

uniform vec3 haze;      // Top, gain a unit below it, least share.
uniform float extent;   // The outline's width, or the height below which the surface is revealed.

#define VARYING out
#include "surface-varyings.glsl"

// Outlines compare their depths with those of the surface, which another program drew.
invariant gl_Position;

#ifdef SKINNED
layout(std140) uniform Bones
{
    mat4 bones[64];
};
#endif

mat4 findPose()
{
#ifdef SKINNED
    return bones[int(boneWeight.x)] * (1.0 - boneWeight.z) + bones[int(boneWeight.y)] * boneWeight.z;
#else
    return instancePose;
#endif
}

// Keeps a normal upright on a surface that is stretched unevenly.
vec3 turnNormal(mat3 pose, vec3 local)
{
    vec3 squaredScale = vec3(dot(pose[0], pose[0]), dot(pose[1], pose[1]), dot(pose[2], pose[2]));
    return normalize(pose * (local / max(squaredScale, 1e-12)));
}

void main()
{
    mat4 pose = findPose();
    vec4 world = pose * vec4(position, 1.0);
    gl_Position = viewProjection * world;

#ifdef REVEALED
    aboveCut = world.y - extent;
#endif

#ifdef SWOLLEN
    // Thinner than two pixels, a line breaks up into dots.
    vec3 outwards = turnNormal(mat3(pose), extraUv == vec3(0.0) ? normal : extraUv);
    float viewHeight = 2.0 * gl_Position.w / length(transpose(mat3(viewProjection))[1]);
    float share = extent > 0.0 ? max(extent * 0.001, 2.0 * fog.w) : 0.0;
    gl_Position += viewProjection * vec4(outwards * share * viewHeight, 0.0);
#endif

#ifdef COLORED
    float depth = dot(depthPlane, world);
    mist = vec2((depth - fog.x) * fog.y, (haze.x - world.y) * haze.y);
#ifdef SWOLLEN
    tint = instanceColor;
#else
    tint = color * instanceColor;
#endif
#ifdef TEXTURED
    pictureUv = uv;
#endif
#ifdef LETTERED
    edgeLevel = normal.x;
#endif
#ifdef LIT
    vec3 worldNormal = turnNormal(mat3(pose), normal);
#ifdef GLOSSY
    facing = worldNormal;
    toEye = normalize(eye.xyz - world.xyz * eye.w);
#else
    sunward = dot(worldNormal, sun.xyz);
#endif
#ifdef SHADOWED
    // Looking from a little outside the surface keeps it from shadowing itself.
    vec3 lifted = world.xyz + (worldNormal * 1.5 + sun.xyz) * shadow.w;
    shadowPoint = vec4((shadowMatrix * vec4(lifted, 1.0)).xyz * 0.5 + 0.5, (1.0 - depth / shadow.y) * 6.0);
#endif
#endif
#endif
}
