in vec3 worldPosition;
in vec4 surfaceColor;

uniform vec4 tint;
uniform sampler2D sceneryColor;

void main()
{
    vec2 place = worldPosition.xz;
    float blur = length(fwidth(place));
    hideBehindScenery();
#ifdef UNDER_SCENERY
    if (textureLod(sceneryColor, (gl_FragCoord.xy - pixelOrigin) * pixelToUv, 0.0).a == 1.0)
    {
        discard;
    }
#endif

    float nearness = clamp(1.2 - blur * 3.0, 0.0, 1.0);
    place += 0.4 * vec2(wave(place.y * 0.19 + time * 0.09), wave(place.x * 0.23 - time * 0.11));

    // Three crossing swells; bright threads run where they cancel, and little crests stand where they pile up.
    float swell = wave(dot(place, vec2(0.13, 0.05)) + time * 0.04);
    float chop = wave(dot(place, vec2(0.31, 0.17)) + time * 0.07)
        + wave(dot(place, vec2(-0.21, 0.37)) - time * 0.09)
        + wave(dot(place, vec2(0.04, 0.59)) + time * 0.13);
    float threads = smoothstep(0.36 + blur, 0.12, abs(chop + swell * 0.6));
    float crests = smoothstep(2.62, 2.7 + blur * 2.0, chop + swell * 0.2);

    float shore = surfaceColor.a + 0.022 * chop * min(surfaceColor.a * 4.0, 1.0);
    float rollers = smoothstep(0.72, 0.86, wave(shore * 2.6 - time * 0.22)) * smoothstep(0.3, 0.8, shore);
    float surf = smoothstep(0.0, 0.025, shore - 0.87 - 0.04 * wave(time * 0.22));

    vec3 albedo = surfaceColor.rgb * tint.rgb * (1.0 + 0.03 * swell);
    float white = max((threads * (0.10 + 0.14 * shore) + crests * 0.55) * nearness, max(rollers * 0.75, surf * 0.92));
    fragmentColor = vec4(mix(albedo, vec3(1.0), white) * (skyLight + sunColor * 0.9 * sunVisibility()), 1.0);
}
