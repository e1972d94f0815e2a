in vec4 surfaceColor;

uniform vec4 tint;

void main()
{
    hideBehindScenery();
    fragmentColor = vec4(surfaceColor.rgb * tint.rgb, 1.0) * surfaceColor.a * tint.a;
}
