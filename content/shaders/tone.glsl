// The colour that fog and the horizon share in a view direction, so that nothing meets the sky at a visible edge.
uniform vec3 skySunward;
uniform vec3 sunDisc;
uniform float time;
// How far the eye is below the surface, 0 above it.
uniform float eyeDepth;

vec3 fogTone(vec3 d)
{
#ifdef UNDERWATER
    // Dark toward the floor, teal level, bright toward the surface; the deeper the eye, the dimmer the water.
    float deep = 1.0 - 0.35 * smoothstep(0.0, 600.0, eyeDepth);
    vec3 down = vec3(0.008, 0.129, 0.239) * deep;
    vec3 up = vec3(0.153, 0.698, 0.729) * mix(1.0, deep, 0.6);
    vec3 level = fogColor.rgb * deep;
    return d.y < 0.0 ? mix(level, down, smoothstep(0.0, 0.7, -d.y)) : mix(level, up, smoothstep(0.0, 0.6, d.y));
#else
    vec2 across = normalize(d.xz + vec2(1e-5));
    vec2 sunFlat = normalize(sunDisc.xz + vec2(1e-5));
    float toward = dot(across, sunFlat) * 0.5 + 0.5;
    return mix(fogColor.rgb, skySunward, toward * toward * toward);
#endif
}
