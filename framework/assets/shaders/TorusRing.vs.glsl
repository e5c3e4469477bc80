// The unit torus (core and tube radius 1) reshaped to coreRadius and tubeRadius; the model matrix
// only places and turns it. The mesh's normals point from its centre, so the tube normal is rebuilt.
uniform float coreRadius;
uniform float tubeRadius;

void main()
{
    // On the unit torus a vertex lies 1 + sin(tube angle) from the axis at height cos(tube angle);
    // no tube slice sits exactly on the axis, so the ring direction can be read from the position.
    vec2 across = vertexPosition.xz;
    float fromAxis = length(across);
    vec3 ring = fromAxis > 1e-9 ? vec3(across.x, 0.0, across.y) / fromAxis : vec3(0.0, 0.0, 1.0);
    vec3 tube = ring * (fromAxis - 1.0) + vec3(0.0, vertexPosition.y, 0.0);
    vec3 core = ring * coreRadius;

    gl_Position = mvp * vec4(core + tube * tubeRadius, 1.0);
    fragNormal = worldNormal(tube);
    fragColor = vertexColor;
    fragFade = ringFade(core);
}
