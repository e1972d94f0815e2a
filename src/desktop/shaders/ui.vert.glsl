layout(location = 0) in vec2 pixel;
layout(location = 1) in vec2 texel;
layout(location = 2) in vec4 color;

uniform vec2 pixelToUv;

// Pictures that were rendered are stored bottom row first.
uniform float flip;

out vec2 uv;
out vec4 surfaceColor;

void main()
{
    uv = vec2(texel.x, mix(texel.y, 1.0 - texel.y, flip));
    surfaceColor = color;
    gl_Position = vec4((pixel * pixelToUv * 2.0 - 1.0) * vec2(1.0, -1.0), 0.0, 1.0);
}
