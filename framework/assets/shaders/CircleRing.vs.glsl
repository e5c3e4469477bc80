// The unit wire circle, sized by the model matrix.
uniform vec4 circleCenter;

void main()
{
    gl_Position = mvp * vec4(vertexPosition, 1.0);
    fragNormal = vec3(0.0);
    fragColor = vertexColor;
    fragFade = ringFade((matModel * vec4(vertexPosition, 1.0)).xyz, circleCenter.xyz);
}
