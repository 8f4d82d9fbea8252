in vec3 worldPos;
in vec3 worldNormal;
in vec4 color;
in vec2 uv;

uniform vec3 viewPos;
uniform vec4 _ShieldColor;
// How much of the bubble is left, -1 to +1, and a hit just taken, 1 fading to 0.
uniform float _Bias;
uniform float _Flash;

out vec4 finalColor;

// A skin of light added to what lies behind: bright at its rim, with bands sweeping over it. A hit lights it, the
// more strongly the more is left; under the sea a bubble short of full glows while it fills again.
void main()
{
#ifdef CLIP_BELOW
    if (worldPos.y < 0.0) discard;
#endif
    // Front faces wind the other way round from the library's habit, so the flag reads reversed.
    vec3 n = normalize(gl_FrontFacing ? -worldNormal : worldNormal);
    vec3 toEye = viewPos - worldPos;
    float distance = length(toEye);
    vec3 e = toEye / max(distance, 0.0001);
    float rim = pow(1.0 - abs(dot(n, e)), 2.2);
    float strength = clamp(_Bias * 0.5 + 0.5, 0.0, 1.0);
    float bands = 0.65 + 0.35 * sin(dot(worldPos, vec3(0.21, 0.33, 0.17)) - time * 4.0);
    float filling = worldPos.y < 0.0 ? (1.0 - strength) * 0.6 : 0.0;
    float glow = _Flash * (0.35 + 0.65 * strength) * (rim * 1.5 + 0.1) + filling * rim * bands;
    glow *= 1.0 - fogAmount(distance);
    finalColor = vec4(_ShieldColor.rgb, clamp(glow, 0.0, 1.0));
}
