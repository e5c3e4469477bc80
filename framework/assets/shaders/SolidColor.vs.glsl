void main()
{
    gl_Position = mvp * vec4(vertexPosition, 1.0);
    fragNormal = vec3(0.0);
    fragColor = vertexColor;
    fragFade = 1.0;
}
