#version 330
in vec3 vertexPosition;
in vec3 vertexNormal;
in vec2 vertexTexCoord;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matModel;
uniform mat4 matNormal;
uniform mat4 lightViewProjection;
uniform vec4 lightDirection;
// x: shadow strength, y: one texel of the map, z: the normal offset in world units, w: depth bias.
uniform vec4 shadowParams;
out vec3 worldNormal;
out vec2 uv;
out vec4 tint;
out vec3 shadowCoord;
void main()
{
    // The inverse transpose of the model matrix, so normals of unevenly scaled meshes stay at right angles to their surface.
    worldNormal = mat3(matNormal) * vertexNormal;
    uv = vertexTexCoord;
    tint = vertexColor;
    // Looked up a little off the surface, more so where the light grazes it, so a surface never shadows itself.
    float len = length(worldNormal);
    vec3 normal = len > 0.0 ? worldNormal / len : vec3(0.0);
    float facing = clamp(dot(normal, -lightDirection.xyz), 0.0, 1.0);
    vec3 world = (matModel * vec4(vertexPosition, 1.0)).xyz + normal * shadowParams.z * (1.0 - facing * 0.5);
    shadowCoord = (lightViewProjection * vec4(world, 1.0)).xyz * 0.5 + 0.5;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}
