// The colour that fog and the horizon share in a view direction, so that nothing meets the sky at a visible edge.
uniform vec3 skySunward;
uniform vec3 sunDisc;
uniform float time;

vec3 fogTone(vec3 d)
{
#ifdef UNDERWATER
    // Dark toward the floor, teal level, bright toward the surface.
    vec3 down = vec3(0.008, 0.129, 0.239);
    vec3 up = vec3(0.078, 0.620, 0.659);
    vec3 level = fogColor.rgb;
    return d.y < 0.0 ? mix(level, down, smoothstep(0.0, 0.7, -d.y)) : mix(level, up, smoothstep(0.0, 0.6, d.y));
#else
    vec2 across = normalize(d.xz + vec2(1e-5));
    vec2 sunFlat = normalize(sunDisc.xz + vec2(1e-5));
    float toward = dot(across, sunFlat) * 0.5 + 0.5;
    return mix(fogColor.rgb, skySunward, toward * toward * toward);
#endif
}
