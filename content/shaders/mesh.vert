// Shared by the lit and unlit shaders; INSTANCED takes the model matrix from a per-instance attribute.
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec4 vertexColor;
in vec2 vertexTexCoord;
#ifdef INSTANCED
in mat4 instanceTransform;
#endif

uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;

out vec3 worldPos;
out vec3 worldNormal;
out vec4 color;
out vec2 uv;

void main()
{
#ifdef INSTANCED
    mat4 model = instanceTransform;
    worldNormal = normalize(mat3(model) * vertexNormal);
    gl_Position = mvp * model * vec4(vertexPosition, 1.0);
#else
    mat4 model = matModel;
    worldNormal = normalize(mat3(matNormal) * vertexNormal);
    gl_Position = mvp * vec4(vertexPosition, 1.0);
#endif
    worldPos = (model * vec4(vertexPosition, 1.0)).xyz;
    color = vertexColor;
    uv = vertexTexCoord;
}
