// For the shadow map, where only depth matters, and for the holes that water leaves in the cached scenery.

void main()
{
    fragmentColor = vec4(0.0);
}
