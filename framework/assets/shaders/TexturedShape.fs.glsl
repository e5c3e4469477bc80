// The main texture tinted by the material's colour.
in vec4 fragColor;
in vec2 fragTexCoord;

uniform vec4 colDiffuse;
uniform sampler2D texture0;

out vec4 finalColor;

void main()
{
    finalColor = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
}
