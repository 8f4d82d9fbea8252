in vec3 direction;

uniform vec4 _ZenithColor;
uniform vec4 _HorizonColor;
uniform vec4 _SunwardColor;
uniform vec4 _GroundColor;
uniform vec3 sunDisc;
uniform vec3 sunColor;

out vec4 finalColor;

void main()
{
    vec3 d = normalize(direction);
    vec2 across = normalize(d.xz + vec2(1e-5));
    vec2 sunFlat = normalize(sunDisc.xz + vec2(1e-5));
    float toward = dot(across, sunFlat) * 0.5 + 0.5;
    vec3 horizon = mix(_HorizonColor.rgb, _SunwardColor.rgb, toward * toward * toward);
    vec3 c;
    if (d.y >= 0.0)
        c = mix(horizon, _ZenithColor.rgb, smoothstep(0.0, 1.0, sqrt(d.y)));
    else
        c = mix(horizon, _GroundColor.rgb, smoothstep(0.0, 0.12, -d.y));
    float s = max(dot(d, normalize(sunDisc)), 0.0);
    c += sunColor * (pow(s, 12.0) * 0.22 + pow(s, 200.0) * 0.5);
    c = mix(c, vec3(1.0, 0.97, 0.86), smoothstep(0.9993, 0.9996, s));
    finalColor = vec4(c, 1.0);
}
