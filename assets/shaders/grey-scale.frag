uniform sampler2D picture;
uniform float blend;

in vec2 place;
out vec4 result;

void main()
{
    vec3 color = texture(picture, place).rgb;
    result = vec4(mix(color, vec3(dot(color, vec3(0.299, 0.587, 0.114))), blend), 1.0);
}
