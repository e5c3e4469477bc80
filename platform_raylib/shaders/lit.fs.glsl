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

// The share of the light that reaches this point: four bilinear depth comparisons half a texel
// either side of it, made of nine plain ones weighted by where the point lies between texel
// centres (drivers need not filter comparisons), so shadow edges come out soft, without steps,
// and do not flicker from one texel to the next.
float lightReaching()
{
    if (shadowParams.x <= 0.0 || any(lessThan(shadowCoord, vec3(0.0))) || any(greaterThan(shadowCoord, vec3(1.0)))) return 1.0;
    float depth = shadowCoord.z - shadowParams.w;
    float texel = shadowParams.y;
    vec2 corner = shadowCoord.xy / texel - 1.0;
    vec2 first = floor(corner);
    vec2 f = corner - first;
    vec3 wx = vec3(1.0 - f.x, 1.0, f.x);
    vec3 wy = vec3(1.0 - f.y, 1.0, f.y);
    float sum = 0.0;
    for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            sum += wx[x] * wy[y] * texture(shadowMap, vec3((first + vec2(x, y) + 0.5) * texel, depth));
    return sum * 0.25;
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
