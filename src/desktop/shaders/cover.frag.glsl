// One pixel for each square of the scenery's picture: opaque only where every pixel of the square is.

uniform sampler2D sceneryColor;

const int SIDE = 32;

void main()
{
    ivec2 size = textureSize(sceneryColor, 0);
    ivec2 first = ivec2(gl_FragCoord.xy) * SIDE;
    ivec2 last = min(first + SIDE, size);
    float least = 1.0;
    for (int y = first.y; y < last.y; y++)
    {
        for (int x = first.x; x < last.x; x++)
        {
            least = min(least, texelFetch(sceneryColor, ivec2(x, y), 0).a);
        }
    }

    fragmentColor = vec4(least);
}
