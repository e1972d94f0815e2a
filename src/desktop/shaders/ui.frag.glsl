in vec2 uv;
in vec4 surfaceColor;

uniform sampler2D picture;

void main()
{
    fragmentColor = textureLod(picture, uv, 0.0) * surfaceColor;
}
