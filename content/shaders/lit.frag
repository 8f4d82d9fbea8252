in vec3 worldPos;
in vec3 worldNormal;
in vec4 color;
in vec2 uv;

uniform vec4 _Color;
uniform float _Glossiness;
uniform vec4 _EmissionColor;
// 1 for what the player hunts and must find against sky and sea, 0 for the world around it.
uniform float _StandOut;
// Under the sea what stands out is fogged as in water this much as thick.
uniform float standOutWaterFog;

uniform vec3 viewPos;
uniform vec3 sunDir;
uniform vec3 sunColor;
uniform vec3 ambientColor;
uniform vec3 fillColor;
uniform sampler2D texture1;

#ifdef CAUSTICS
// Two reads of one cell pattern drifting apart: the bright web that sunlight throws on the floor.
float caustics(vec2 xz)
{
    float a = texture(texture1, xz * 0.0042 + time * vec2(0.011, 0.006)).r;
    float b = texture(texture1, xz * 0.0061 - time * vec2(0.007, 0.012)).r;
    return pow(a * 0.55 + b * 0.45, 1.6) * 1.5;
}
#endif

out vec4 finalColor;

void main()
{
#ifdef CLIP_BELOW
    if (worldPos.y < 0.0) discard;
#endif
#ifdef SIGHT
    keepSightClear(worldPos);
#endif
    // Front faces wind the other way round from the library's habit, so the flag reads reversed.
    vec3 n = normalize(gl_FrontFacing ? -worldNormal : worldNormal);
    vec3 toEye = viewPos - worldPos;
    float distance = length(toEye);
    vec3 e = toEye / max(distance, 0.0001);
    vec4 tint = color * _Color;
    // Squared going in and rooted coming out: a cheap stand-in for lighting in linear space.
    vec3 base = tint.rgb * tint.rgb;
    vec3 l = -sunDir;
    float sky = n.y * 0.5 + 0.5;
    float facing = max(dot(n, e), 0.0);
    float sunlit = max(dot(n, l), 0.0);
    vec3 light = ambientColor * mix(0.55, 1.15, sky) + sunColor * sunlit + fillColor * facing;
    // Where the sun does not reach, more of the sky's and the sea's light and a fill wrapped round to the faces seen
    // edge-on: a jet from below or against the sun keeps its own colour.
    light += _StandOut * (1.0 - sunlit) * (ambientColor * mix(0.6, 0.2, sky) + fillColor * (0.5 + 0.6 * facing));
    vec3 c = base * light;
    float g = clamp(_Glossiness, 0.0, 1.0);
    vec3 r = reflect(-e, n);
    c += sunColor * pow(max(dot(r, l), 0.0), 8.0 + g * 120.0) * g;
#ifdef CAUSTICS
    if (worldPos.y < 0.0 && distance < 1600.0)
    {
        // Sunlight through the waves, strongest near the surface and on faces turned up.
        float reach = exp(worldPos.y / 320.0) * (1.0 - smoothstep(600.0, 1600.0, distance));
        c += base * vec3(0.61, 0.96, 0.86) * caustics(worldPos.xz) * max(n.y, 0.0) * reach * 1.0;
    }
#endif
    c = sqrt(max(c, vec3(0.0))) + _EmissionColor.rgb;
    float fog = fogAmount(distance);
#ifdef UNDERWATER
    // Jets are fogged as in thinner water, or one at lock range would fade out of its frame; they close to the true
    // fog where it is all but whole, and are gone where the rest is (RenderSettings.StandOutWaterFogAmount).
    fog = mix(fog, mix(fogAmount(distance * standOutWaterFog), 1.0, smoothstep(0.98, 0.999, fog)), _StandOut);
    // The sea's dim teal light leaves a far jet a dark speck: with range its own paint glows, so it reads by its colour.
    c += _StandOut * tint.rgb * 0.5 * smoothstep(300.0, 900.0, distance);
#endif
    finalColor = vec4(mix(c, fogTone(-e), fog), tint.a);
}
