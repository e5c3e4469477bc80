#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matNormal;
out vec3 worldNormal;
out vec2 uv;
out vec4 tint;
void main()
{
    // The inverse transpose of the model matrix, so normals of unevenly scaled meshes stay at right angles to their surface.
    worldNormal = mat3(matNormal) * vertexNormal;
    uv = vertexTexCoord;
    tint = vertexColor;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
