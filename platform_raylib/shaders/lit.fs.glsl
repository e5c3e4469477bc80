#version 330
in vec3 worldNormal;
in vec2 uv;
in vec4 tint;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 lightDirection;
uniform vec4 lightColor;
out vec4 finalColor;
void main()
{
    vec4 base = texture(texture0, uv) * colDiffuse * tint;
    // A mesh without normals has nothing to shade by and keeps its colour.
    float len = length(worldNormal);
    vec3 shade = vec3(1.0);
    if (len > 0.0)
    {
        float diffuse = max(dot(worldNormal / len, -lightDirection.xyz), 0.0);
        shade = vec3(0.35) + 0.65 * diffuse * lightColor.rgb;
    }
    finalColor = vec4(base.rgb * shade, base.a);
}
