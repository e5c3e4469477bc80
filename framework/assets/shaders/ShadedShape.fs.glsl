// The material's colour, shaded by how squarely the surface faces the light when lighting is on;
// surfaces without a normal stay flat.
in vec3 fragNormal;
in vec4 fragColor;
in float fragFade;

uniform vec4 colDiffuse;
uniform int lightingEnabled;
uniform float shadingFactor;
uniform vec4 lightDirection;

out vec4 finalColor;

void main()
{
    vec4 color = colDiffuse * fragColor;
    float len = length(fragNormal);
    if (lightingEnabled != 0 && len > 1e-5)
    {
        // Either side of a surface may face the light: flat handles drawn without culling show
        // their back to the viewer, whose forward axis the light follows.
        float facing = abs(dot(fragNormal / len, -lightDirection.xyz));
        color.rgb *= clamp(shadingFactor * (0.3 + 0.7 * facing), 0.0, 1.0);
    }
    finalColor = vec4(color.rgb, color.a * fragFade);
}
