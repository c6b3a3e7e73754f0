// Flat elements, which arrive in pixels.
layout(location = 0) in vec4 positionAndUv;
layout(location = 1) in vec4 color;
layout(location = 2) in vec2 edgeAndGreyness;

uniform vec2 screen;

out vec2 uv;
out vec4 tint;
flat out vec2 style;

void main()
{
    uv = positionAndUv.zw;
    tint = color;
    style = edgeAndGreyness;
    gl_Position = vec4(positionAndUv.xy / screen * 2.0 - 1.0, 0.0, 1.0);
}
