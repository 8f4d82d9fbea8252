// x: -1 off, 0 linear, 1 exponential, 2 exponential squared; y: density; z, w: start and end of linear fog.
uniform vec4 fogParams;
uniform vec4 fogColor;

float fogAmount(float distance)
{
    // Chosen at the end with one exponential for either curve: the software rasteriser runs every branch anyway.
    float k = fogParams.y * distance;
    float curve = 1.0 - exp(-(fogParams.x < 1.5 ? k : k * k));
    float linear = clamp((distance - fogParams.z) / max(fogParams.w - fogParams.z, 0.001), 0.0, 1.0);
    return fogParams.x < -0.5 ? 0.0 : (fogParams.x < 0.5 ? linear : curve);
}
