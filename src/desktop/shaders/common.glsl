// Put in front of every fragment shader. All colours that leave a shader are premultiplied.

out vec4 fragmentColor;

uniform float time;
uniform vec3 towardSun;
uniform vec3 towardEye;
uniform vec3 sunColor;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform vec2 pixelToUv;
uniform sampler2D sceneryDepth;
uniform float depthSlack;

// Where the target starts in its framebuffer, for a picture that does not fill the window.
uniform vec2 pixelOrigin;

// Moving things are drawn apart from the cached scenery, so they test its depth themselves.
void hideBehindScenery()
{
#ifdef OCCLUDED
    float slack = depthSlack * gl_FragCoord.w * gl_FragCoord.w;
    if (gl_FragCoord.z - slack > texture(sceneryDepth, (gl_FragCoord.xy - pixelOrigin) * pixelToUv).r)
    {
        discard;
    }
#endif
}

#if defined(SOFT_SHADOWS) || defined(QUICK_SHADOWS) || defined(HARD_SHADOWS)
in vec3 shadowMapPosition;

uniform sampler2D shadowMap;
uniform vec2 penumbra;

float sunAt(vec2 offset)
{
    return step(shadowMapPosition.z, textureLod(shadowMap, shadowMapPosition.xy + offset * penumbra, 0.0).r);
}

float sunVisibility()
{
#ifdef HARD_SHADOWS
    return sunAt(vec2(0.0));
#else
    float lit = sunAt(vec2(0.8, 0.3)) + sunAt(vec2(-0.3, 0.8)) + sunAt(vec2(-0.8, -0.3)) + sunAt(vec2(0.3, -0.8));
    float taps = 4.0;
#ifdef SOFT_SHADOWS
    // Only on a shadow's edge is it worth walking a golden-angle spiral, which softens it without banding.
    const mat2 GoldenTurn = mat2(-0.737369, 0.675490, -0.675490, -0.737369);
    float wanted = lit > 0.0 && lit < 4.0 ? 24.0 : 4.0;
    for (vec2 heading = vec2(1.0, 0.0); taps < wanted; taps++, heading = GoldenTurn * heading)
    {
        lit += sunAt(heading * sqrt((taps - 3.5) / 26.0));
    }
#endif
    return lit / taps;
#endif
}
#else
float sunVisibility()
{
    return 1.0;
}
#endif

float hash(vec2 cell)
{
    vec3 mixed = fract(cell.xyx * 0.1031);
    mixed += dot(mixed, mixed.yzx + 33.33);
    return fract((mixed.x + mixed.y) * mixed.z);
}

// Swings smoothly between -1 and 1 once per unit; much cheaper than sin() on a software renderer.
float wave(float phase)
{
    float ramp = abs(fract(phase) * 2.0 - 1.0);
    return ramp * ramp * (6.0 - 4.0 * ramp) - 1.0;
}
