// What all surfaces of one camera share. Colours are in gamma space.
layout(std140) uniform View
{
    mat4 viewProjection;
    mat4 shadowMatrix;
    vec4 eye;           // A point, or with w = 0 the direction towards an orthographic camera.
    vec4 depthPlane;    // Gives a point's distance ahead of the camera.
    vec4 sun;           // The direction towards it.
    vec4 sunColor;
    vec4 ambientColor;
    vec4 skyTop;
    vec4 skyBottom;
    vec4 fog;           // Start, gain a unit, and a pixel's share of the viewport's width and height.
    vec4 shadow;        // Strength, distance, and a texel's size in the map and in the world.
};
