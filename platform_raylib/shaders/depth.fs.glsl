#version 330
out vec4 finalColor;
void main()
{
    // Only depth is kept; the map has no colour.
    finalColor = vec4(1.0);
}
