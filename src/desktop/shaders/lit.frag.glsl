in vec3 worldPosition;
in vec3 worldNormal;
in vec3 localPosition;
in vec4 surfaceColor;

uniform vec4 tint;
uniform float glow;
uniform float groundShade;
uniform vec3 towardGlint;

#ifdef COATED
// Gold in x, divine in y.
uniform vec2 coat;

// Stripes per unit in x, how far they have scrolled in y.
uniform vec2 stripes;

vec3 coated(vec3 albedo, vec3 normal, float rim)
{
    float stripe = smoothstep(0.2, 0.45, wave((localPosition.z - stripes.y) * stripes.x));
    albedo *= 1.0 - 0.22 * stripe * step(0.0001, stripes.x);

    // The model's own lights and darks show through, or a face would lose its eyes.
    float value = smoothstep(0.1, 0.75, dot(albedo, vec3(0.35, 0.5, 0.15)));
    float sheen = wave(dot(normal, towardGlint) * 1.1 + worldPosition.y * 0.25 - time * 0.2) * 0.5 + 0.5;
    vec3 gold = mix(vec3(0.55, 0.27, 0.08), mix(vec3(1.0, 0.68, 0.10), vec3(1.0, 0.92, 0.48), sheen), value);
    float hue = rim + worldPosition.y * 0.3 + time * 0.2;
    vec3 pearl = vec3(0.90, 0.86, 0.98) + 0.16 * vec3(wave(hue), wave(hue + 0.33), wave(hue + 0.67));
    return mix(mix(albedo, gold, coat.x), mix(vec3(0.42, 0.30, 0.78), pearl, value), coat.y);
}
#endif

// Repeated squaring is cheaper than pow() on a software renderer.
float toThe32nd(float value)
{
    value *= value;
    value *= value;
    value *= value;
    value *= value;
    return value * value;
}

void main()
{
    hideBehindScenery();
    vec3 normal = normalize(worldNormal);
    vec3 albedo = surfaceColor.rgb * tint.rgb;
    float visibility = sunVisibility();
    float facing = max(dot(normal, towardEye), 0.0);
    float rim = 1.0 - facing;
    float gloss = 0.09;
    float unlit = glow;
    float opacity = tint.a;

#ifdef COATED
    albedo = coated(albedo, normal, rim);
    gloss += 0.3 * (coat.x + coat.y);
    unlit = max(unlit, 0.3 * coat.x + 0.5 * coat.y);
#endif
#ifdef GLASS
    gloss = 0.35;
    opacity *= mix(surfaceColor.a, 1.0, rim * rim * 0.5);
#else
    unlit = max(unlit, surfaceColor.a);
#endif

    // Sunlight wraps a little past the terminator, so round shapes look soft.
    float diffuse = clamp((dot(normal, towardSun) + 0.25) / 1.1, 0.0, 1.0) * visibility;
    vec3 ambient = mix(groundLight, skyLight, normal.y * 0.5 + 0.5);
    float frontFill = 0.07 * facing * (1.0 - normal.y * normal.y);
    vec3 color = albedo * (ambient + sunColor * diffuse + frontFill);

    // Multiplying the albedo in again makes shade more saturated rather than merely darker.
    color *= mix(vec3(1.0), albedo, 0.24 * (1.0 - diffuse));

    // Walls darken near the ground, which stands in for ambient occlusion.
    color *= 1.0 - groundShade * clamp(1.0 - worldPosition.y * 2.0, 0.0, 1.0) * (1.0 - abs(normal.y));
    color = mix(color, albedo, unlit);

    // A rim and a faint glint give the finish of moulded plastic.
    color += rim * rim * rim * 0.13 * max(normal.y + 0.4, 0.0);
    color += toThe32nd(max(dot(normal, towardGlint), 0.0)) * gloss * visibility;

    fragmentColor = vec4(min(color, 1.0), 1.0) * opacity;
}
