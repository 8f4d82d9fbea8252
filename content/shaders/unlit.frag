in vec3 worldPos;
in vec3 worldNormal;
in vec4 color;
in vec2 uv;

uniform vec4 _Color;
uniform vec4 _EmissionColor;
uniform vec3 viewPos;

out vec4 finalColor;

void main()
{
#ifdef CLIP_BELOW
    if (worldPos.y < 0.0) discard;
#endif
#ifdef SIGHT
    keepSightClear(worldPos);
#endif
    vec4 tint = color * _Color;
    vec3 c = tint.rgb + _EmissionColor.rgb;
    vec3 toEye = viewPos - worldPos;
    float distance = length(toEye);
    finalColor = vec4(mix(c, fogTone(-toEye / max(distance, 0.001)), fogAmount(distance)), tint.a);
}
