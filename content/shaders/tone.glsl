// The colour that fog and the horizon share in a view direction, so that nothing meets the sky at a visible edge.
uniform vec3 skySunward;
uniform vec3 sunDisc;
uniform float underwater;
uniform float time;

vec3 fogTone(vec3 d)
{
    if (underwater > 0.5)
    {
        // Dark toward the floor, teal level, bright toward the surface.
        vec3 down = vec3(0.008, 0.129, 0.239);
        vec3 up = vec3(0.078, 0.620, 0.659);
        vec3 level = fogColor.rgb;
        return d.y < 0.0 ? mix(level, down, smoothstep(0.0, 0.7, -d.y)) : mix(level, up, smoothstep(0.0, 0.6, d.y));
    }
    vec2 across = normalize(d.xz + vec2(1e-5));
    vec2 sunFlat = normalize(sunDisc.xz + vec2(1e-5));
    float toward = dot(across, sunFlat) * 0.5 + 0.5;
    return mix(fogColor.rgb, skySunward, toward * toward * toward);
}

// Two reads of one cell pattern, crossed: the bright web that sunlight throws on the floor.
float cells(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    float a = 8.0, b = 8.0;
    for (int y = -1; y <= 1; y++)
        for (int x = -1; x <= 1; x++)
        {
            vec2 g = vec2(x, y);
            vec2 h = fract(sin(vec2(dot(i + g, vec2(127.1, 311.7)), dot(i + g, vec2(269.5, 183.3)))) * 43758.5453);
            vec2 o = g + 0.5 + 0.4 * sin(time * 0.9 + 6.2831 * h) - f;
            float dd = dot(o, o);
            if (dd < a) { b = a; a = dd; } else if (dd < b) b = dd;
        }
    return sqrt(b) - sqrt(a);
}

float caustics(vec2 xz)
{
    float c1 = cells(xz * 0.045);
    float c2 = cells(xz * 0.071 + vec2(5.2, 1.3));
    return pow(1.0 - smoothstep(0.0, 0.18, c1), 4.0) * 0.6 + pow(1.0 - smoothstep(0.0, 0.18, c2), 4.0) * 0.4;
}
