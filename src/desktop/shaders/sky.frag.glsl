in vec2 uv;

uniform vec3 zenith;
uniform vec3 horizon;
uniform float stars;

void main()
{
    vec2 place = uv * vec2(pixelToUv.y / pixelToUv.x, 1.0) * 36.0;
    vec2 cell = floor(place);
    vec2 star = 0.2 + 0.6 * vec2(hash(cell), hash(cell + 71.0));
    float size = max(hash(cell + 13.0) - 0.6, 0.001) * 0.3;
    float shine = clamp(1.6 - 1.6 * distance(fract(place), star) / size, 0.0, 1.0);
    fragmentColor = vec4(mix(horizon, zenith, smoothstep(0.3, 1.0, uv.y)) + shine * stars, 1.0);
}
