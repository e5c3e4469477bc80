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
    float len = length(worldNormal);
    vec3 n = len > 0.0 ? worldNormal / len : vec3(0.0);
    float diffuse = max(dot(n, -lightDirection.xyz), 0.0);
    vec4 base = texture(texture0, uv) * colDiffuse * tint;
    finalColor = vec4(base.rgb * (vec3(0.35) + 0.65 * diffuse * lightColor.rgb), base.a);
}
