layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;

uniform mat4 model;
uniform mat4 viewProjection;
uniform mat4 sunViewProjection;
uniform float shadowLift;

out vec3 worldPosition;
out vec3 worldNormal;
out vec3 localPosition;
out vec3 shadowMapPosition;
out vec4 surfaceColor;

void main()
{
    vec4 world = model * vec4(position, 1.0);
    worldPosition = world.xyz;
    worldNormal = mat3(model) * normal;
    localPosition = position;
    surfaceColor = color;
    gl_Position = viewProjection * world;

    // Looking the shadow up slightly off the surface keeps a surface from shadowing itself.
    shadowMapPosition = (sunViewProjection * vec4(world.xyz + normalize(worldNormal) * shadowLift, 1.0)).xyz;
}
