// Lays the scenery over the water, and the moving things over both, and all of it over the ground where there is one.
// Layers larger than the screen are smoothed by scaling them down; a smaller water layer is stretched.

in vec2 uv;

uniform sampler2D picture;
uniform sampler2D sceneryColor;
uniform sampler2D water;
uniform vec3 ground;

void main()
{
    vec4 below = textureLod(sceneryColor, uv, 0.0);
#ifdef WATER_LAYER
    below += textureLod(water, uv, 0.0) * (1.0 - below.a);
#endif
#ifdef MOVING_LAYER
    vec4 moving = textureLod(picture, uv, 0.0);
    below = moving + below * (1.0 - moving.a);
#endif
#ifdef GROUND
    below += vec4(ground, 1.0) * (1.0 - below.a);
#endif
    fragmentColor = below;
}
