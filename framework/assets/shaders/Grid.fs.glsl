// Grid lines about a pixel wide at any distance, along the grid's right and look axes, counted from
// the line origin. Lines too dense to tell apart fade out instead of shimmering, and the whole grid
// fades towards the far clip distance.
in vec3 worldPosition;

uniform vec4 colDiffuse;
uniform vec4 cameraPosition;
uniform vec4 lineOrigin;
uniform vec4 gridRight;
uniform vec4 gridLook;
uniform float cellSizeX;
uniform float cellSizeZ;
uniform float farClipDistance;

out vec4 finalColor;

void main()
{
    vec3 p = worldPosition - lineOrigin.xyz;
    vec2 cell = vec2(dot(p, gridRight.xyz) / cellSizeX, dot(p, gridLook.xyz) / cellSizeZ);
    vec2 perPixel = max(fwidth(cell), vec2(1e-6));
    vec2 pixelsToLine = abs(fract(cell - 0.5) - 0.5) / perPixel;
    float line = 1.0 - min(min(pixelsToLine.x, pixelsToLine.y), 1.0);
    float resolvable = 1.0 - smoothstep(0.2, 0.5, max(perPixel.x, perPixel.y));
    float far = max(farClipDistance, 1e-3);
    float distanceFade = 1.0 - smoothstep(0.3 * far, far, distance(worldPosition, cameraPosition.xyz));
    float alpha = colDiffuse.a * line * resolvable * distanceFade;
    if (alpha <= 0.0) discard;
    finalColor = vec4(colDiffuse.rgb, alpha);
}
