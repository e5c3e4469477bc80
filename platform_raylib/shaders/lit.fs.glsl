#version 330
in vec3 worldNormal;
in vec2 uv;
in vec4 tint;
in vec3 shadowCoord;
uniform sampler2D texture0;
uniform sampler2DShadow shadowMap;
uniform vec4 colDiffuse;
uniform vec4 lightDirection;
uniform vec4 lightColor;
uniform vec4 shadowParams;
out vec4 finalColor;

// The share of the light that reaches this point: four filtered depth comparisons around it (each
// blends the four nearest texels), so shadow edges come out soft and do not flicker from one texel
// to the next.
float lightReaching()
{
    if (shadowParams.x <= 0.0 || any(lessThan(shadowCoord, vec3(0.0))) || any(greaterThan(shadowCoord, vec3(1.0)))) return 1.0;
    float depth = shadowCoord.z - shadowParams.w;
    float spread = 0.75 * shadowParams.y;
    return 0.25 * (texture(shadowMap, vec3(shadowCoord.xy + vec2(-spread, -spread), depth))
        + texture(shadowMap, vec3(shadowCoord.xy + vec2(spread, -spread), depth))
        + texture(shadowMap, vec3(shadowCoord.xy + vec2(-spread, spread), depth))
        + texture(shadowMap, vec3(shadowCoord.xy + vec2(spread, spread), depth)));
}

void main()
{
    vec4 base = texture(texture0, uv) * colDiffuse * tint;
    // A mesh without normals has nothing to shade by and keeps its colour.
    float len = length(worldNormal);
    vec3 shade = vec3(1.0);
    if (len > 0.0)
    {
        float diffuse = max(dot(worldNormal / len, -lightDirection.xyz), 0.0);
        // Shadows take away the light's share only: what faces away from the light is dark already.
        float lit = diffuse > 0.0 ? 1.0 - shadowParams.x * (1.0 - lightReaching()) : 1.0;
        shade = vec3(0.35) + 0.65 * diffuse * lit * lightColor.rgb;
    }
    finalColor = vec4(base.rgb * shade, base.a);
}
