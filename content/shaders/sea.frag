in vec3 worldPos;

uniform sampler2D texture0;
uniform sampler2D texture1;
uniform vec4 shoreRect;
uniform vec3 viewPos;
uniform vec3 sunDir;
uniform vec3 sunColor;
uniform vec4 _ZenithColor;
uniform sampler2D texture2;
uniform float reflectionOn;
uniform vec2 screenSize;

out vec4 finalColor;

vec3 waveNormal(vec2 p)
{
    // Three reads of one wave texture at three scales and drifts.
    vec3 a = texture(texture0, p / 520.0 + time * vec2(0.010, 0.004)).rgb;
    vec3 b = texture(texture0, p / 190.0 - time * vec2(0.006, 0.017)).rgb;
    vec3 c = texture(texture0, p / 61.0 + time * vec2(0.021, -0.013)).rgb;
    vec2 s = (a.xy - 0.5) * 1.3 + (b.xy - 0.5) * 1.0 + (c.xy - 0.5) * 0.6;
    return normalize(vec3(s.x, 1.0, s.y));
}

vec3 skyAt(vec3 d)
{
    vec3 horizon = fogTone(d);
    return mix(horizon, _ZenithColor.rgb, smoothstep(0.0, 1.0, sqrt(max(d.y, 0.0))));
}

void main()
{
#ifdef SEA_FAR
    // Beyond the reach of the fog, the surface from below is the fog itself.
    finalColor = vec4(fogTone(normalize(worldPos - viewPos)), 1.0);
    return;
#endif
    vec3 toEye = viewPos - worldPos;
    float distance = length(toEye);
    vec3 e = toEye / max(distance, 0.001);
    vec3 n = waveNormal(worldPos.xz);
    // Far away the ripples average out to a flat, mirror-like sea.
    n = normalize(mix(n, vec3(0.0, 1.0, 0.0), smoothstep(2500.0, 16000.0, distance) * 0.7));
    vec2 shoreUv = (worldPos.xz - shoreRect.xy) * shoreRect.zw;
    float depth = 1.0;
    if (shoreUv.x > 0.0 && shoreUv.y > 0.0 && shoreUv.x < 1.0 && shoreUv.y < 1.0) depth = texture(texture1, shoreUv).r;

#ifdef UNDERWATER
    {
        // From below: the whole sky squeezed into a bright window overhead whose rim ripples with the waves; outside
        // it the surface mirrors the deep. The sheet lets some of what lies above show through, most in the window.
        vec3 up = -e;
        float rim = up.y + (n.x * 0.8 + n.z * 0.6) * 0.16;
        float window = smoothstep(0.60, 0.70, rim);
        vec2 sunFlat = sunDisc.xz / 1.33;
        vec3 sunBelow = normalize(vec3(sunFlat.x, sqrt(max(1.0 - dot(sunFlat, sunFlat), 0.05)), sunFlat.y));
        vec3 sky = mix(vec3(0.62, 0.93, 0.90), vec3(0.80, 1.0, 0.97), smoothstep(0.7, 1.0, up.y));
        vec3 bent = normalize(up + vec3(n.x, 0.0, n.z) * 0.35);
        float sun = max(dot(bent, sunBelow), 0.0);
        sky += vec3(1.0, 0.95, 0.78) * (pow(sun, 300.0) * 2.5 + pow(sun, 24.0) * 0.35);
        // Crinkled bands of light where the wave slopes gather it.
        float crinkle = smoothstep(0.04, 0.32, abs(n.x * 0.7 - n.z * 0.7));
        vec2 fine = texture(texture0, worldPos.xz / 23.0 + time * vec2(0.045, -0.03)).xy - 0.5;
        crinkle = clamp(crinkle + smoothstep(0.08, 0.3, abs(fine.x + fine.y)) * 0.6, 0.0, 1.0);
        vec3 deepMirror = mix(vec3(0.035, 0.33, 0.42), vec3(0.10, 0.58, 0.62), crinkle);
        deepMirror *= 0.85 + 0.5 * smoothstep(0.35, 0.6, rim);
        vec3 c = mix(deepMirror, sky * (0.86 + 0.28 * crinkle), window);
        c = mix(c, vec3(0.98, 1.0, 0.97), smoothstep(0.60, 0.66, rim) * (1.0 - smoothstep(0.66, 0.72, rim)) * 0.45);
        float fog = clamp(1.0 - exp(-pow(fogParams.y * distance, 1.2)), 0.0, 1.0);
        float alpha = mix(0.93, 0.68, window);
        finalColor = vec4(mix(c, fogTone(-e), fog), mix(alpha, 1.0, fog));
    }
#else

    float facing = clamp(dot(n, e), 0.0, 1.0);
    float fresnel = 0.02 + 0.98 * pow(1.0 - facing, 5.0);
    vec3 r = reflect(-e, n);
    r.y = abs(r.y);
    vec3 reflected = skyAt(r);
    if (reflectionOn > 0.5)
    {
        // The small mirrored view, rippled by the waves and falling back to the sky where it would read outside.
        vec2 suv = gl_FragCoord.xy / screenSize + n.xz * vec2(0.025, 0.04) * (1.0 - smoothstep(800.0, 8000.0, distance));
        vec3 mirror = texture(texture2, clamp(suv, vec2(0.001), vec2(0.999))).rgb;
        reflected = mix(reflected, mirror, 0.8);
    }

    // Shore outward: foam, pale green, turquoise, teal, deep blue; open water shows more teal close by.
    vec3 deep = mix(vec3(0.026, 0.36, 0.50), vec3(0.024, 0.251, 0.420), smoothstep(200.0, 2500.0, distance));
    vec3 body = mix(vec3(0.031, 0.471, 0.580), deep, smoothstep(0.35, 0.9, depth));
    body = mix(vec3(0.102, 0.722, 0.702), body, smoothstep(0.12, 0.38, depth));
    body = mix(vec3(0.561, 0.878, 0.741), body, smoothstep(0.04, 0.14, depth));
    float lit = max(dot(n, -sunDir), 0.0);
    // Light scattered up from inside the waves, brightest on their sunward slopes.
    body *= 0.7 + 0.55 * lit;
    body += vec3(0.05, 0.22, 0.22) * pow(max(n.x * 0.5 + n.z * 0.5, 0.0) * 3.0, 2.0) * (1.0 - smoothstep(0.0, 2500.0, distance));
    vec3 c = mix(body, reflected, clamp(fresnel * 0.75, 0.0, 1.0));

    // Glitter: the low sun's path broken into sparks by the small ripples.
    vec3 h = normalize(e + sunDisc);
    float nh = max(dot(n, h), 0.0);
    float spark = pow(nh, 500.0) * 7.0 + pow(nh, 60.0) * 0.7;
    // A dimmer sun, as under cloud, breaks into fewer sparks.
    float sunStrength = clamp((sunColor.r + sunColor.g + sunColor.b) / 2.1, 0.0, 1.3);
    c += mix(vec3(1.0, 0.659, 0.341), vec3(1.0, 0.93, 0.68), clamp(spark, 0.0, 1.0)) * spark * sunStrength * sunStrength;

    // Foam laps the shore in bands that move with the waves.
    float band = sin(depth * 90.0 - time * 1.6 + (n.x + n.z) * 6.0) * 0.5 + 0.5;
    float foam = (1.0 - smoothstep(0.0, 0.05, depth)) + (1.0 - smoothstep(0.04, 0.1, depth)) * smoothstep(0.6, 0.9, band) * 0.7;
    c = mix(c, vec3(1.0, 0.961, 0.902), clamp(foam, 0.0, 1.0) * (depth < 0.999 ? 1.0 : 0.0));

    finalColor = vec4(mix(c, fogTone(-e), fogAmount(distance)), 1.0);
#endif
}
