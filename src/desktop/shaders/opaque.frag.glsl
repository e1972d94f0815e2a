// One pixel for each block of 8 by 8 of a picture, as opaque as the least opaque of them; run twice, one for each
// tile of 64 by 64. The blocks' rows start at the picture's top, a window's first row, as a software renderer's own
// tiles of the screen do: pixelOrigin is where the bottom row of blocks starts, at or below the picture's bottom.

uniform sampler2D sceneryColor;

const int block = 8;

void main()
{
    ivec2 last = textureSize(sceneryColor, 0) - 1;
    ivec2 first = ivec2(gl_FragCoord.xy) * block + ivec2(pixelOrigin);
    float least = 1.0;
    for (int row = 0; row < block; row++)
    {
        for (int column = 0; column < block; column++)
        {
            least = min(least, texelFetch(sceneryColor, clamp(first + ivec2(column, row), ivec2(0), last), 0).a);
        }
    }

    fragmentColor = vec4(least);
}
