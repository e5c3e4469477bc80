// Fading of ring borders where they turn away from the viewer. Every ring mesh is centred on its
// model origin, and line meshes reach the GPU without a model matrix, so the viewer is found from
// mvp alone and the fade is worked out in model space.
uniform int isOrthographic;
uniform float cullAlphaScale;

vec4 mvpRow(int i)
{
    return vec4(mvp[0][i], mvp[1][i], mvp[2][i], mvp[3][i]);
}

// From the ring's centre toward the viewer, in model space.
vec3 towardViewer()
{
    vec4 rx = mvpRow(0), ry = mvpRow(1), rz = mvpRow(2), rw = mvpRow(3);
    if (isOrthographic != 0)
    {
        // The view axis is the direction the x and y rows ignore; depth grows along it away from the viewer.
        vec3 axis = cross(rx.xyz, ry.xyz);
        return dot(rz.xyz, axis) > 0.0 ? -axis : axis;
    }
    // The eye is the one point that the x, y and w rows all send to zero.
    mat3 rows = transpose(mat3(rx.xyz, ry.xyz, rw.xyz));
    return inverse(rows) * -vec3(rx.w, ry.w, rw.w);
}

// 1 on the half of the ring nearer the viewer, easing to cullAlphaScale over the half behind the
// plane through the centre that faces the viewer.
float ringFade(vec3 modelPoint)
{
    vec3 toViewer = towardViewer();
    float lengths = length(modelPoint) * length(toViewer);
    if (lengths < 1e-12) return 1.0;
    return mix(cullAlphaScale, 1.0, smoothstep(-0.1, 0.0, dot(modelPoint, toViewer) / lengths));
}
