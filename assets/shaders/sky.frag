uniform vec4 top;
uniform vec4 bottom;

in vec2 place;
out vec4 result;

void main()
{
    vec4 color = mix(bottom, top, place.y);
    result = vec4(color.rgb * color.a, color.a);
}
