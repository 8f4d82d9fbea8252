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
    vec4 tint = color * _Color;
    vec3 c = tint.rgb + _EmissionColor.rgb;
    finalColor = vec4(mix(c, fogColor.rgb, fogAmount(length(viewPos - worldPos))), tint.a);
}
