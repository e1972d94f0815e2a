layout(location = 0) in vec3 position;
layout(location = 1) in vec3 cornerAndShape;
layout(location = 2) in vec4 color;

uniform mat4 viewProjection;

out vec2 place;
flat out int shape;
out vec4 surfaceColor;

void main()
{
    place = cornerAndShape.xy;
    shape = int(cornerAndShape.z);
    surfaceColor = color;
    gl_Position = viewProjection * vec4(position, 1.0);
}
