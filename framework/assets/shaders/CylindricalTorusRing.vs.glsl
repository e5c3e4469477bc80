// The unit band (radius, half width and half height 1) reshaped to coreRadius, bandHalfWidth and
// bandHalfHeight; the model matrix only places and turns it.
in vec2 vertexTexCoord2;

uniform float coreRadius;
uniform float bandHalfWidth;
uniform float bandHalfHeight;

void main()
{
    // The unit band's inner edge lies on the axis, so the ring direction comes from the second uv set.
    vec3 ring = vec3(vertexTexCoord2.x, 0.0, vertexTexCoord2.y);
    float side = dot(vertexPosition.xz, vertexTexCoord2) - 1.0;
    vec3 core = ring * coreRadius;
    vec3 position = core + ring * (side * bandHalfWidth) + vec3(0.0, vertexPosition.y * bandHalfHeight, 0.0);

    gl_Position = mvp * vec4(position, 1.0);
    // Its faces are flat and keep their directions when reshaped: up, out from the axis, down and
    // in, which is what the mesh's own per-face normals already say.
    fragNormal = worldNormal(vertexNormal);
    fragColor = vertexColor;
    fragFade = ringFade(core);
}
