// Fading of ring borders where they turn away from the viewer.
uniform vec4 viewDirection;
uniform int isOrthographic;
uniform float cullAlphaScale;

// A perspective camera's position: the one point that the x, y and w rows of the model-view-projection
// matrix all send to zero, carried from model space into the world.
vec3 eyePosition()
{
    vec4 rx = vec4(mvp[0][0], mvp[1][0], mvp[2][0], mvp[3][0]);
    vec4 ry = vec4(mvp[0][1], mvp[1][1], mvp[2][1], mvp[3][1]);
    vec4 rw = vec4(mvp[0][3], mvp[1][3], mvp[2][3], mvp[3][3]);
    mat3 rows = transpose(mat3(rx.xyz, ry.xyz, rw.xyz));
    vec3 local = inverse(rows) * -vec3(rx.w, ry.w, rw.w);
    return (matModel * vec4(local, 1.0)).xyz;
}

// 1 on the half of the ring nearer the viewer, easing to cullAlphaScale over the half behind the
// plane through the centre that faces the viewer.
float ringFade(vec3 worldPoint, vec3 worldCenter)
{
    vec3 toViewer = isOrthographic != 0 ? -viewDirection.xyz : eyePosition() - worldCenter;
    vec3 outward = worldPoint - worldCenter;
    float lengths = length(outward) * length(toViewer);
    if (lengths < 1e-12) return 1.0;
    float facing = dot(outward, toViewer) / lengths;
    return mix(cullAlphaScale, 1.0, smoothstep(-0.1, 0.0, facing));
}
