// x: -1 off, 0 linear, 1 exponential, 2 exponential squared; y: density; z, w: start and end of linear fog.
uniform vec4 fogParams;
uniform vec4 fogColor;

float fogAmount(float distance)
{
    if (fogParams.x < -0.5) return 0.0;
    if (fogParams.x < 0.5) return clamp((distance - fogParams.z) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
    float k = fogParams.y * distance;
    if (fogParams.x < 1.5) return 1.0 - exp(-k);
    return 1.0 - exp(-k * k);
}
