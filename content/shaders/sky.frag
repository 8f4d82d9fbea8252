in vec3 direction;

uniform vec4 _ZenithColor;
uniform vec4 _HorizonColor;
uniform vec4 _SunwardColor;
uniform vec4 _GroundColor;
uniform vec3 sunColor;

out vec4 finalColor;

// Tiling cloud noise made at start: four octaves in red, two finer ones in green.
uniform sampler2D texture0;

void main()
{
    vec3 d = normalize(direction);
#ifdef UNDERWATER
    finalColor = vec4(fogTone(d), 1.0);
#else
    vec3 sunD = normalize(sunDisc);
    vec3 horizon = fogTone(d);
    vec3 c;
    if (d.y >= 0.0)
        c = mix(horizon, _ZenithColor.rgb, smoothstep(0.0, 1.0, pow(d.y, 0.6)));
    else
        c = mix(horizon, _GroundColor.rgb, smoothstep(0.0, 0.12, -d.y));
    float s = max(dot(d, sunD), 0.0);
    c += sunColor * (pow(s, 8.0) * 0.25 + pow(s, 90.0) * 0.45);

    if (d.y > 0.0 && d.y < 0.8)
    {
        // A deck of clouds seen across a plane above, thinning toward the zenith and lost in the haze low down.
        vec2 uv = d.xz / (d.y + 0.06) * 1.4 + vec2(time * 0.004, 0.0);
        float shape = texture(texture0, uv * 0.0375).r * 0.65 + texture(texture0, uv * 0.140625).g * 0.35;
        float cover = smoothstep(0.52, 0.78, shape) * smoothstep(0.0, 0.06, d.y) * (1.0 - smoothstep(0.35, 0.8, d.y));
        float thick = smoothstep(0.5, 0.95, shape);
        float towardSun = dot(normalize(d.xz + 1e-5), normalize(sunD.xz + 1e-5)) * 0.5 + 0.5;
        // Cloud colours follow the sky's own, so that every hour of the day lights its clouds.
        vec3 shade = mix(_ZenithColor.rgb, _HorizonColor.rgb, 0.55) * vec3(0.98, 1.0, 1.08);
        vec3 mid = mix(_HorizonColor.rgb, _SunwardColor.rgb, 0.3) * 1.04;
        vec3 rim = mix(vec3(1.0), sunColor, 0.22);
        vec3 cloud = mix(mid, shade, thick * (1.0 - towardSun * 0.6));
        cloud = mix(cloud, rim, pow(s, 6.0) * (1.0 - thick * 0.5));
        cloud = mix(cloud, horizon, smoothstep(0.12, 0.0, d.y) * 0.6);
        c = mix(c, cloud, cover * 0.92);
    }

    c = mix(c, vec3(1.0, 0.97, 0.86), smoothstep(0.9990, 0.9994, s));
    finalColor = vec4(c, 1.0);
#endif
}
