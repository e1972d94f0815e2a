// Lays the moving things over the scenery. Both are larger than the screen: scaling them down smooths their edges.

in vec2 uv;

uniform sampler2D picture;
uniform sampler2D sceneryColor;

void main()
{
    vec4 moving = textureLod(picture, uv, 0.0);
    fragmentColor = moving + textureLod(sceneryColor, uv, 0.0) * (1.0 - moving.a);
}
