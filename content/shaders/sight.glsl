#ifdef SIGHT
// The line from the camera to what it keeps in sight: its two ends, and its radius at each with the fade's width.
uniform vec3 sightFrom;
uniform vec3 sightTo;
uniform vec3 sightRadii;

// Leaves undrawn what lies about the line, with a dithered edge: a fixed pattern on screen, so it does not crawl.
void keepSightClear(vec3 p)
{
    vec3 line = sightTo - sightFrom;
    float along = clamp(dot(p - sightFrom, line) / max(dot(line, line), 0.0001), 0.0, 1.0);
    float off = length(p - sightFrom - line * along);
    float radius = mix(sightRadii.x, sightRadii.y, along);
    float shown = smoothstep(radius - max(sightRadii.z, 0.001), radius, off);
    float dither = fract(52.9829189 * fract(dot(gl_FragCoord.xy, vec2(0.06711056, 0.00583715))));
    if (shown <= dither) discard;
}
#endif
