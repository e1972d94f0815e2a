// Particles and lines. Each shape is a distance from its own edge, so it is sharp at any size.

in vec2 place;
flat in int shape;
in vec4 surfaceColor;

// In the order of ParticleShape.
const int Puff = 0, Glow = 1, Sparkle = 2, Star = 3, Ring = 4, Confetti = 5, Heart = 6, Drop = 7, Bar = 8;

float distanceFromEdge(float radius)
{
    vec2 folded = abs(place);
    switch (shape)
    {
        case Sparkle: return sqrt(folded.x) + sqrt(folded.y) - 1.0;
        case Star: return radius - 0.52 - 0.46 * pow(abs(fract(atan(place.x, place.y) * 0.79577) * 2.0 - 1.0), 1.4);
        case Ring: return abs(radius - 0.87) - 0.1;
        case Confetti: return max(folded.x - 0.9, folded.y - 0.55);
        case Heart: return length(vec2(place.x, 1.15 * place.y + 0.3 - 0.72 * sqrt(folded.x))) - 0.8;
        case Drop: return length(vec2(place.x * (1.6 + 0.9 * place.y), place.y)) - 0.95;
        case Bar: return folded.y - 1.0;
        default: return radius - 0.96;
    }
}

void main()
{
    hideBehindScenery();
    float radius = length(place);
    float edge = distanceFromEdge(radius);
    float cover = clamp(0.5 - edge / max(fwidth(edge), 0.001), 0.0, 1.0);
    vec3 color = surfaceColor.rgb;
    if (shape == Puff)
    {
        color *= mix(vec3(1.0), vec3(0.84, 0.82, 0.92), smoothstep(0.7, 1.3, distance(place, vec2(-0.25, 0.3))));
    }

    // A glow mostly adds light instead of covering what lies behind it.
    float fade = max(1.0 - radius, 0.0);
    fragmentColor = (shape == Glow ? vec4(color, 0.45) * fade * fade : vec4(color, 1.0) * cover) * surfaceColor.a;
}
