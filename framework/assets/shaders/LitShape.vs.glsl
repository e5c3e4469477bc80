void main()
{
    gl_Position = mvp * vec4(vertexPosition, 1.0);
    fragNormal = worldNormal(vertexNormal);
    fragColor = vertexColor;
    fragFade = 1.0;
}
