// One colour: the material's times the vertex colour, faded where a ring turns away.
in vec4 fragColor;
in float fragFade;

uniform vec4 colDiffuse;

out vec4 finalColor;

void main()
{
    vec4 color = colDiffuse * fragColor;
    finalColor = vec4(color.rgb, color.a * fragFade);
}
